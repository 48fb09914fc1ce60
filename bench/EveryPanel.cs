using KT.Ferro.UI;

namespace MintFloor.Bench;

/// <summary>Shows every panel of the game screen at once: the in-game panel with its won and lost screens, the money, the settings.</summary>
internal static class EveryPanel
{
    public static void Show()
    {
        var manager = Singleton<UIManager>.Instance!;
        foreach (var panel in manager.focusablePanels)
            panel.SetCanvasEnable(true);
        manager.InGameUI!.successPanel!.SetActive(true);
        manager.InGameUI.failPanel!.SetActive(true);
    }
}
