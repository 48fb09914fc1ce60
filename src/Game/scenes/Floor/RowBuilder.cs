/*
 * Builds the scenery and buying controls of the grid's rows once, while the scene is being set up.
 * Build makes one object per row, calls the private helpers for its parts, and stores what they
 * return on that row's GridRow; only the step is left unreferenced. The row objects stay at the
 * grid's origin, so the helpers get y and z passed in and place their parts by full offsets.
 * PriceCard returns its button without a row, and Build links the two afterwards.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;
using MintFloor.Scenes.Ui;
using Platform.UI;

namespace MintFloor.Scenes.Floor;

/// <summary>The grid's rows: their dashed outlines, spinner sticks and holders, and the price card of the row open for buying, which buys its next cell.</summary>
internal static class RowBuilder
{
    public static void Build(Transform grid)
    {
        for (var row = 0; row < FloorLayout.GridSize.y; row++)
        {
            // Only named and parented, not moved: the height and depth go into the children's
            // positions, so moving this object as well would apply them twice.
            var rowObject = new GameObject("GridRow" + row);
            rowObject.transform.SetParent(grid, false);
            var gridRow = rowObject.AddComponent<GridRow>();
            // Rows count from the back; the highest number, GridSize.y - 1, is the front row that
            // the camera framing also measures from.
            gridRow.rowNumber = row;
            var (y, z) = (FloorLayout.RowY(row), FloorLayout.RowZ(row));
            gridRow.dashedLine = DashedLine(rowObject.transform, y, z);
            // Column spacing times column count, so a spacing of 1.2 with 5 columns gives 6. The
            // step adds 0.1 to this, as the tap pad does, which keeps their sides flush.
            var width = FloorLayout.GridOffset.X * FloorLayout.GridSize.x;
            Step(rowObject.transform, y, z, width);
            // Larger z is further from the camera. The axle and its holders sit 0.08 behind the
            // slots' back edge, while the price card stands exactly above that edge.
            var back = z + FloorLayout.SlotSize.Z * 0.5f + 0.08f;
            gridRow.spinnerStick = SpinnerStick(rowObject.transform, new Vector3(0f, y - 0.02f, back), width);
            gridRow.spinnerHolder = SpinnerHolder(rowObject.transform, y, back, width);
            var (canvas, label, button) = PriceCard(rowObject.transform, row, new Vector3(0f, y + 0.45f, z + FloorLayout.SlotSize.Z * 0.5f));
            gridRow.canvas = canvas;
            gridRow.priceLabel = label;
            gridRow.cellUnlockButton = button;
            // The link back from button to row can only be made here, because PriceCard never sees
            // the GridRow. UnlockCell is already registered as the click handler by then, so this
            // must stay within the build, before a click can arrive.
            button.row = gridRow;
        }
    }

    /// <summary>The solid step the row's cells rest on, down to below the back row, so the floor reads as one stepped block.</summary>
    private static void Step(Transform row, float y, float z, float width)
    {
        // The bottom is the same for all rows and only the top varies. With a top of 0.6 the block
        // is 1.0 high and centred at 0.1; a row whose top fell below -0.4 would get a negative
        // height.
        const float bottom = -0.4f;
        var top = y - FloorLayout.SlotSize.Y - 0.02f;
        Shapes.Part(PrimitiveType.Cube, "Step", row, new Vector3(0f, (top + bottom) * 0.5f, z), new Vector3(width + 0.1f, top - bottom, FloorLayout.GridOffset.Z), FloorLayout.Base);
    }

    /// <summary>
    /// Outlines each cell with twelve dashes, three to a side, under one parent, so the whole row's
    /// outline can be handled as a single object.
    /// </summary>
    private static GameObject DashedLine(Transform row, float y, float z)
    {
        var line = new GameObject("DashedLine");
        line.transform.SetParent(row, false);
        var (hx, hz) = (FloorLayout.SlotSize.X * 0.5f, FloorLayout.SlotSize.Z * 0.5f);
        const int dashesPerSide = 3;
        for (var column = 0; column < FloorLayout.GridSize.x; column++)
        {
            // Raised by 0.005 so the dashes do not share a plane with a surface at the row's
            // height and flicker against it.
            var centre = new Vector3(FloorLayout.ColumnX(column), y + 0.005f, z);
            for (var d = 0; d < dashesPerSide; d++)
            {
                // Maps the dash index to the middle of its third of the side, on a scale from -1
                // to 1: 0, 1 and 2 give about -0.67, 0 and 0.67. With dashes 0.4 of a half side
                // long, gaps remain between them and the corners stay open.
                var t = (d + 0.5f) / dashesPerSide * 2f - 1f;
                Dash(line.transform, centre + new Vector3(t * hx, 0f, -hz), new Vector3(hx * 0.4f, 0.01f, 0.04f));
                Dash(line.transform, centre + new Vector3(t * hx, 0f, hz), new Vector3(hx * 0.4f, 0.01f, 0.04f));
                Dash(line.transform, centre + new Vector3(-hx, 0f, t * hz), new Vector3(0.04f, 0.01f, hz * 0.4f));
                Dash(line.transform, centre + new Vector3(hx, 0f, t * hz), new Vector3(0.04f, 0.01f, hz * 0.4f));
            }
        }
        return line;
    }

    /// <summary>
    /// Uses Flat rather than Part, so the outline keeps its colour whatever the lighting.
    /// </summary>
    private static void Dash(Transform parent, Vector3 at, Vector3 size) => Shapes.Flat(PrimitiveType.Cube, "Dash", parent, at, size, FloorLayout.Dash);

    /// <summary>An axle across the row's back edge that turns with production; the pivot keeps its turning axis the world x.</summary>
    private static GameObject SpinnerStick(Transform row, Vector3 at, float width)
    {
        var pivot = new GameObject("SpinnerStick");
        pivot.transform.SetParent(row, false);
        pivot.transform.localPosition = at;
        var stick = Shapes.Part(PrimitiveType.Cylinder, "Stick", pivot.transform, Vector3.Zero, new Vector3(0.07f, width * 0.5f + 0.1f, 0.07f), FloorLayout.Steel);
        // The cylinder's length runs along its own y, so a quarter turn about z lays it along the
        // row. The turn is on the stick and not the pivot, whose axes must stay straight for the
        // rotation.
        stick.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        // A round stick looks the same at every angle; this off-centre fin is what makes the
        // turning visible. It hangs on the pivot because under the stick it would inherit that
        // quarter turn and stretched scale.
        Shapes.Part(PrimitiveType.Cube, "Fin", pivot.transform, new Vector3(0f, 0.045f, 0f), new Vector3(width, 0.02f, 0.02f), FloorLayout.Rubber);
        pivot.AddComponent<Rotation>().direction = -1f;
        return pivot;
    }

    /// <summary>
    /// Two blocks just beyond the row's ends, at plus and minus 3.12 for a width of 6. They are
    /// kept apart from the pivot so that they do not turn with the axle.
    /// </summary>
    private static GameObject SpinnerHolder(Transform row, float y, float back, float width)
    {
        var holder = new GameObject("SpinnerHolder");
        holder.transform.SetParent(row, false);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(PrimitiveType.RoundedSlab, "Holder", holder.transform, new Vector3(side * (width * 0.5f + 0.12f), y - 0.02f, back), new Vector3(0.16f, 0.22f, 0.22f), FloorLayout.Rubber);
        return holder;
    }

    /// <summary>The row's floating price card, which is also its buy button: grey while the cell price is out of reach.</summary>
    private static (GameObject Card, Label Price, CellUnlockButton Button) PriceCard(Transform row, int rowNumber, Vector3 at)
    {
        var card = new GameObject("RowCanvas" + rowNumber);
        card.transform.SetParent(row, false);
        // Tilted back to face the camera that looks down the lanes; 100 canvas units make a world unit.
        card.transform.localEulerAngles = new Vector3(FloorLayout.CameraPitch, 0f, 0f);
        card.transform.localScale = new Vector3(0.01f);
        var canvas = card.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        canvas.rectTransform.sizeDelta = FloorLayout.RowButtonSize;
        // Set last, since giving the canvas its rectangle would otherwise reset the position.
        card.transform.localPosition = at;

        var face = UiShapes.Stretch(card.transform, "UnlockButton");
        var image = face.gameObject.AddComponent<Image>();
        image.color = FloorLayout.RowButton;
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = image;

        var label = UiShapes.Stretch(face.transform, "Price").gameObject.AddComponent<Label>();
        label.fontSize = 44f;
        label.bold = true;
        label.alignment = TextAlignment.Center;
        label.color = FloorLayout.RowPrice;
        label.outlineWidth = 2f;

        var overlay = UiShapes.Stretch(face.transform, "Disabled").gameObject.AddComponent<Image>();
        overlay.color = FloorLayout.RowButtonDisabled;
        // The overlay covers the whole face, so it must let presses through to the button beneath
        // it.
        overlay.raycastTarget = false;

        var unlock = face.gameObject.AddComponent<CellUnlockButton>();
        unlock.disabled = overlay.gameObject;
        unlock.lockButton = button;
        button.onClick.AddListener(unlock.UnlockCell);
        return (card, label, unlock);
    }
}
