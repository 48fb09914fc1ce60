/*
 * Build sets up the backdrop, the title and a three-column grid, then adds the LevelUIController
 * that works from a single pattern button. Pattern assembles that button inside the grid and
 * returns its LevelUI, which the controller receives as its template. Marker adds the status bars,
 * which all lie in the same place. No level data is read here; the pattern has an empty number and
 * no status showing.
 */
using System.Numerics;
using KT.Ferro.UI.LevelScene;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Screens;

/// <summary>
/// The level-select screen: a title and a grid of level buttons cloned from the inactive pattern
/// button that stands in the grid. Under its number each button shows a bar: green when done, gold for the current level, grey when locked.
/// </summary>
internal static class LevelSelectScene
{
    public const string Name = "LevelSelectScene";

    private static readonly Vector2 ButtonSize = new(240f, 240f);
    private static readonly Color ButtonColor = Color.FromBytes(48, 60, 78);
    private static readonly Color Done = Color.FromBytes(76, 186, 110);
    private static readonly Color Current = Color.FromBytes(255, 202, 40);
    private static readonly Color Locked = Color.FromBytes(96, 104, 116);

    public static void Build()
    {
        ScreenParts.Backdrop();
        var canvas = ScreenParts.Canvas("LevelCanvas");
        ScreenParts.Text(canvas, "Title", "LEVELS", ScreenParts.TitleSize, new Vector2(0.5f, 1f), new Vector2(0f, -200f), new Vector2(1000f, 130f));

        // Three 240-unit cells and two 60-unit gaps take 840 units, which fits the 900-unit width.
        // A larger cell or a fourth column would need a wider holder.
        var content = ScreenParts.Place(canvas, "Content", new Vector2(0.5f, 1f), new Vector2(0f, -850f), new Vector2(900f, 900f));
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.cellSize = ButtonSize;
        grid.spacing = new Vector2(60f, 60f);
        grid.constraintCount = 3;

        var controller = canvas.AddComponent<LevelUIController>();
        controller.template = Pattern(content);
    }

    private static LevelUI Pattern(GameObject content)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var button = ScreenParts.Box(content, "LevelUI", centre, Vector2.Zero, ButtonSize, ButtonColor);
        var ui = button.gameObject.AddComponent<LevelUI>();
        // The background image doubles as the button's target graphic, so it has to exist first.
        button.gameObject.AddComponent<Button>().targetGraphic = button;
        ScreenParts.Text(button.gameObject, "LevelText", "", ScreenParts.TitleSize, centre, new Vector2(0f, 20f), new Vector2(220f, 130f));
        var status = ScreenParts.Place(button.gameObject, "StatusHolder", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 40f));
        Marker(status, "SuccessPanel", Done);
        Marker(status, "CurrentLevelPanel", Current);
        Marker(status, "LockedPanel", Locked);
        // Switched off only once complete, so the pattern itself does not appear as an extra
        // level; a copy has to be activated to be seen.
        button.gameObject.SetActive(false);
        return ui;
    }

    private static void Marker(GameObject status, string name, Color color)
    {
        var marker = ScreenParts.Box(status, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 22f), color);
        // The bar lies over the button's image, so it is kept out of pointer hits and taps still
        // reach the button.
        marker.raycastTarget = false;
        marker.gameObject.SetActive(false);
    }
}
