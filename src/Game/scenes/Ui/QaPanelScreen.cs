using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using QA;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>
/// The testers' QA panel: a canvas of its own over the game's screen (so it can outlive the scene),
/// with the money button and the time-scale button at the left under the top bar, both hidden
/// until QA mode shows them.
/// </summary>
internal static class QaPanelScreen
{
    private static readonly Vector2 ButtonSize = new(340f, 110f);
    private static readonly Color MoneyColor = Color.FromBytes(76, 186, 110);
    private static readonly Color TimeScaleColor = Color.FromBytes(66, 148, 226);
    private const int SortingOrder = 10;

    public static QAPanel Build()
    {
        var root = new GameObject("QAPanel");
        RectTransform.For(root);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.referenceResolution = ReferenceResolution;
        scaler.screenMatchMode = ScreenMatchMode.Expand;

        var top = -EdgeGap - MoneyPillSize.Y - 60f;
        var money = QaButton(root.transform, "QAMoneyButton", "+$10K (hold)", top, MoneyColor);
        money.gameObject.AddComponent<QAMoneyButton>().moneyButton = money;
        var timeScale = QaButton(root.transform, "QATimeScaleButton", "Time Scale x1", top - ButtonSize.Y - 20f, TimeScaleColor);
        timeScale.gameObject.AddComponent<QATimeScaleButton>().timeScaleButton = timeScale;
        return root.AddComponent<QAPanel>();
    }

    private static Button QaButton(Transform root, string name, string caption, float y, Color color)
    {
        var face = Box(root, name, new Vector2(0f, 1f), new Vector2(EdgeGap, y), ButtonSize, color, UiTextures.WideButton);
        face.raycastTarget = true;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Text(face.transform, "Caption", caption, SmallSize, Centre, Vector2.Zero, ButtonSize - new Vector2(24f, 0f));
        face.gameObject.SetActive(false);
        return button;
    }
}
