/*
 * Build stacks a visible face on a transparent area of the same size, and the area carries both
 * the Button and the CashOutButton handler. The handler is given the face and the total label,
 * then returned so the caller can wire it up further.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;
using static MintFloor.Scenes.Ui.UiLayout;
using static MintFloor.Scenes.Ui.UiShapes;

namespace MintFloor.Scenes.Ui;

/// <summary>The screen's cash-out button under the top bar, near the rails: "CASH OUT" over the total the rails hold.</summary>
internal static class CashOutPanel
{
    public static CashOutButton Build(Transform root)
    {
        var area = Place(root, "CashOutButton", new Vector2(0.5f, 1f), new Vector2(0f, -CashOutTop), CashOutSize);
        // Fully transparent yet still catching the pointer, so the whole area takes taps whatever
        // happens to the face drawn over it.
        var hit = Tint(area, Color.clear, catchesPointer: true);
        var button = area.gameObject.AddComponent<Button>();
        button.targetGraphic = hit;
        var face = Box(area.transform, "Face", Centre, Vector2.Zero, CashOutSize, CashOut, UiTextures.CashOut);
        Text(face.transform, "Caption", "CASH OUT", SmallSize - 6f, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(CashOutSize.X, 44f));
        var total = Text(face.transform, "Income", "$0", LabelSize, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(CashOutSize.X, 70f));
        var handler = area.gameObject.AddComponent<CashOutButton>();
        handler.buttonImage = face;
        handler.incomeLabel = total;
        return handler;
    }
}
