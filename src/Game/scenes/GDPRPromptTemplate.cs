using Platform.Objects;
using TolvaSDK;

namespace MintFloor.Scenes;

/// <summary>The consent prompt: its texts, three switches (advertising, analytics, privacy) and a play button.</summary>
internal static class GDPRPromptTemplate
{
    public const int ToggleCount = 3;

    public static readonly Prefab Prefab = new(GDPRPromt.TemplateName, Build);

    private static GameObject Build()
    {
        var root = new GameObject(GDPRPromt.TemplateName);
        var prompt = root.AddComponent<GDPRPromt>();
        var privacy = new GameObject("PrivacyButton");
        privacy.transform.SetParent(root.transform, false);
        prompt.openUrl = privacy.AddComponent<OpenUrl>();
        var panelObject = new GameObject("MainPanel");
        panelObject.transform.SetParent(root.transform, false);
        var panel = panelObject.AddComponent<MainPanel>();
        for (var i = 0; i < ToggleCount; i++)
        {
            var toggle = new GameObject("Toggle" + i);
            toggle.transform.SetParent(panelObject.transform, false);
            panel.toggleList.Add(toggle.AddComponent<Toggle>());
        }
        return root;
    }
}
