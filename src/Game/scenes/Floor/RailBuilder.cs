/*
 * Builds the cutter and the rails behind it entirely in code, as a tree of game objects whose
 * components are wired together as they are made. Build makes one rail per grid column, and each
 * helper hands back the component or object that Rail stores on its MoneyStack. A rail's own
 * origin is the foot of its bale stack, while the layout measures depth from the cutting line, so
 * helpers take an offset to convert between the two. The manager comes back without its pipeStart,
 * which PipeBuilder.Build sets on it afterwards.
 */
using System.Numerics;
using KT.Ferro.UI.InGame;
using MintFloor.Scenes.Ui;
using Platform.Objects;
using Platform.Rendering;
using Platform.UI;

namespace MintFloor.Scenes.Floor;

/// <summary>The cutter with its blade and, behind it, a rail per lane: bed, gate, packager label, fill bar, stack, lid, multiplier and full alert.</summary>
internal static class RailBuilder
{
    /// <summary>
    /// Lanes run upwards from 0 and each rail keeps its lane as stackNumber, matching the column
    /// order of FloorLayout.ColumnX. The root is never moved, so the local positions given to the
    /// rails and the deck are also world positions.
    /// </summary>
    public static MoneyStackManager Build(IncrementalData addData)
    {
        var root = new GameObject("MoneyStackManager");
        var manager = root.AddComponent<MoneyStackManager>();
        for (var lane = 0; lane < FloorLayout.GridSize.x; lane++)
            manager.stacks.Add(Rail(root.transform, lane, addData));
        Deck(root.transform);
        Cutter();
        return manager;
    }

    /// <summary>The raised deck under the rails, from the cutting line to behind the lids.</summary>
    private static void Deck(Transform parent)
    {
        // The far edge lies 0.3 behind the hinge, at 1.35 + 0.75 + 0.3 = 2.4 from the cutting
        // line; taking off the 0.3 gap at the front leaves a depth of 2.1.
        var depth = RailLayout.StackDistance + RailLayout.HingePosition.Z + 0.3f - RailLayout.DeckGap;
        var width = FloorLayout.GridOffset.X * FloorLayout.GridSize.x + 0.2f;
        // The box is 1.1 tall with its centre at 0.15, so its top lands exactly on DeckHeight,
        // 0.7, and its underside reaches 0.4 below zero.
        Shapes.Part(PrimitiveType.Cube, "Deck", parent, new Vector3(0f, RailLayout.DeckHeight * 0.5f - 0.2f, FloorLayout.CutterZ + RailLayout.DeckGap + depth * 0.5f),
            new Vector3(width, RailLayout.DeckHeight + 0.4f, depth), FloorLayout.Base);
    }

    private static void Cutter()
    {
        // A cut drops the blade to the cutter's own height and lifts it back, so the cutter stands just under the blade's rest.
        var cutter = new GameObject("Cutter");
        // The last row is the highest, so the blade must clear its bills: 1.65 + 0.52 + 0.06 puts
        // the resting blade at 2.23. BladeDrop is taken off here and added back on the blade,
        // which leaves the cutter itself at 2.03, below those bills.
        cutter.transform.position = new Vector3(0f, FloorLayout.RowY(FloorLayout.GridSize.y - 1) + FloorLayout.BillLift + 0.06f - RailLayout.BladeDrop, FloorLayout.CutterZ);
        var blade = new GameObject("TopCutter");
        blade.transform.SetParent(cutter.transform, false);
        blade.transform.localPosition = new Vector3(0f, RailLayout.BladeDrop, 0f);
        Shapes.Part(PrimitiveType.Cube, "Blade", blade.transform, Vector3.Zero,
            new Vector3(FloorLayout.GridOffset.X * FloorLayout.GridSize.x + 0.4f, 0.06f, 0.08f), FloorLayout.Steel);
        cutter.AddComponent<Cutter>().topCutter = blade.transform;
    }

    private static MoneyStack Rail(Transform parent, int lane, IncrementalData addData)
    {
        var x = FloorLayout.ColumnX(lane);
        var railObject = new GameObject("MoneyStack" + lane);
        railObject.transform.SetParent(parent, false);
        // The origin sits on top of the bed, at 0.7 + 0.06, so heights inside the rail count from
        // the surface the bales rest on.
        railObject.transform.localPosition = new Vector3(x, RailLayout.DeckHeight + RailLayout.BedSize.Y, FloorLayout.CutterZ + RailLayout.StackDistance);
        var rail = railObject.AddComponent<MoneyStack>();
        rail.stackLimit = RailLayout.StackLimit;
        rail.stackNumber = lane;
        var t = railObject.transform;

        // Everything else is placed from the cutting line, so the rail reads from its gate to its lid.
        var fromLine = -RailLayout.StackDistance;
        // Sunk by half its thickness, the bed fills the 0.06 between deck and origin. In depth it
        // runs from 0.3 to 1.8 behind the cutting line, starting flush with the deck.
        Shapes.Part(PrimitiveType.Cube, "Bed", t, new Vector3(0f, -RailLayout.BedSize.Y * 0.5f, fromLine + RailLayout.DeckGap + RailLayout.BedSize.Z * 0.5f), RailLayout.BedSize,
            RailLayout.Bed);
        rail.gate = Gate(t, fromLine + RailLayout.GateDistance);
        rail.moneyBalePackager = Packager(t, rail, fromLine);
        rail.fillBar = FillBar(t, fromLine);
        rail.moneyStackCap = Lid(t, lane, addData);
        rail.fullAlert = Alert(t);
        return rail;
    }

    private static Transform Gate(Transform rail, float z)
    {
        // Posts and beam hang under one object, so moving the returned transform moves the whole
        // gate. The beam's 1.06 is the post spacing plus one post's thickness, which brings its
        // ends level with the posts' outer faces.
        var gate = new GameObject("Gate");
        gate.transform.SetParent(rail, false);
        gate.transform.localPosition = new Vector3(0f, RailLayout.GateHeight, z);
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(PrimitiveType.Cube, "Post", gate.transform, new Vector3(side * 0.5f, 0.12f, 0f), new Vector3(0.06f, 0.34f, 0.06f), RailLayout.Gate);
        Shapes.Part(PrimitiveType.Cube, "Beam", gate.transform, new Vector3(0f, 0.3f, 0f), new Vector3(1.06f, 0.05f, 0.06f), RailLayout.Gate);
        return gate.transform;
    }

    private static MoneyBalePackager Packager(Transform rail, MoneyStack stack, float fromLine)
    {
        var card = WorldCard.Create("PackagerLabel", rail, RailLayout.PackagerLabelPosition + new Vector3(0f, 0f, fromLine), RailLayout.PackagerLabelSize,
            Color.clear);
        var packager = card.gameObject.AddComponent<MoneyBalePackager>();
        // The link runs both ways: the packager knows its stack here, and Rail stores the packager
        // on that same stack.
        packager.stack = stack;
        packager.capacityLabel = WorldCard.Text(card, "0/5", RailLayout.PackagerFontSize);
        return packager;
    }

    private static FillBar FillBar(Transform rail, float fromLine)
    {
        var track = WorldCard.Create("FillBar", rail, RailLayout.FillBarPosition + new Vector3(0f, 0f, fromLine), RailLayout.FillBarSize, RailLayout.FillTrack,
            UiTextures.BarTrack);
        // The fill takes its size from the track's own rect, so it covers the track exactly when
        // full. Being a horizontally filled image, it shows a share of itself instead of being
        // resized.
        var fill = UiShapes.Box(track.transform, "Fill", UiShapes.Centre, Vector2.Zero, track.rectTransform.sizeDelta, Color.white, UiTextures.BarTrack);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        var bar = track.gameObject.AddComponent<FillBar>();
        bar.fillImage = fill;
        bar.startColor = RailLayout.FillStart;
        bar.endColor = RailLayout.FillEnd;
        return bar;
    }

    /// <summary>The lid: a board on a hinge behind the stack that stands open leaning back and swings down over a full stack.</summary>
    private static MoneyStackCap Lid(Transform rail, int lane, IncrementalData addData)
    {
        // The lid stands where its hinge is when open; closing slides the hinge half a unit forwards.
        var lid = new GameObject("MoneyStackCap" + lane);
        lid.transform.SetParent(rail, false);
        // The hinge height is 8 bales × 0.1 + 0.08 = 0.88, which leaves 0.08 of room above a full
        // stack.
        lid.transform.localPosition = RailLayout.HingePosition;
        var holder = new GameObject("CapHolder");
        holder.transform.SetParent(lid.transform, false);
        var hinge = new GameObject("Cap");
        hinge.transform.SetParent(holder.transform, false);
        // A positive turn about x tips the board's top away from the cutter, by about 0.28 over
        // its 0.82 height.
        hinge.transform.localEulerAngles = new Vector3(20f, 0f, 0f);
        // Raised by half its height, the board has its lower edge on the hinge and swings about
        // that edge, not about its middle.
        Shapes.Part(PrimitiveType.RoundedSlab, "Board", hinge.transform, new Vector3(0f, RailLayout.LidSize.Y * 0.5f, 0f),
            new Vector3(RailLayout.LidSize.X, RailLayout.LidSize.Y, RailLayout.LidSize.Z), RailLayout.Lid);
        var cap = lid.AddComponent<MoneyStackCap>();
        cap.addData = addData;
        cap.capHolder = holder.transform;
        cap.cap = hinge.transform;
        // The label's place is given from the rail's origin but its parent is the lid, so the
        // hinge position is subtracted, leaving (0, 0.95, 0.3). Hanging from the lid and not the
        // hinge, it does not turn with the board.
        var label = WorldLabel.Create("MultiplierCanvas", lid.transform, RailLayout.MultiplierLabelPosition - RailLayout.HingePosition, RailLayout.MultiplierLabelSize,
            RailLayout.MultiplierFontSize, RailLayout.MultiplierText);
        cap.multiplierLabel = label;
        cap.canvas = label.gameObject.GetComponent<Canvas>();
        return cap;
    }

    private static GameObject Alert(Transform rail)
    {
        var card = WorldCard.Create("FullAlert", rail, RailLayout.AlertPosition, RailLayout.AlertSize, FloorLayout.Alert, UiTextures.WideButton);
        WorldCard.Text(card, "FULL!", RailLayout.AlertFontSize);
        // Hidden only once its text is in place; the rail keeps the returned object as the one to
        // switch on.
        card.gameObject.SetActive(false);
        return card.gameObject;
    }
}
