using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The money roll every cell restores and every purchase places, and the cell itself.</summary>
internal static class RollTemplates
{
    /// <summary>
    /// One material serves the shadow of every roll, so changing it at run time changes them all.
    /// </summary>
    private static readonly Material ShadowMaterial = new("Printer shadow")
    {
        Transparent = true,
        Unlit = true,
        mainTexture = SoftShadowTexture.Create(64, FloorLayout.ShadowDarkness),
    };

    public static Prefab Roll() => new("MoneyRoll", () =>
    {
        var root = new GameObject("MoneyRoll");
        var roll = root.AddComponent<MoneyRoll>();

        // The quad is turned 90 degrees to lie flat, so its y scale becomes depth on the floor.
        // Cell puts the slab's top at -0.01, which leaves the shadow 0.014 above it instead of in
        // the same plane.
        var shadow = Primitive.Create(PrimitiveType.Quad, "Shadow", root.transform);
        shadow.transform.localPosition = new Vector3(0f, 0.004f, 0.02f);
        shadow.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
        shadow.transform.localScale = new Vector3(FloorLayout.ShadowSize.X, FloorLayout.ShadowSize.Y, 1f);
        shadow.GetComponent<MeshRenderer>()!.sharedMaterial = ShadowMaterial;

        // Left empty, because the body depends on the level and this one template serves all ten.
        var holder = new GameObject("ModelHolder");
        holder.transform.SetParent(root.transform, false);
        roll.modelHolder = holder;

        // The roller on top turns with production; the pivot keeps its turning axis the world x.
        var pivot = new GameObject("RollerPivot");
        pivot.transform.SetParent(root.transform, false);
        pivot.transform.localPosition = new Vector3(0f, FloorLayout.RollerHeight, 0.12f);
        var roller = Shapes.Part(PrimitiveType.Cylinder, "Roller", pivot.transform, Vector3.Zero,
            new Vector3(FloorLayout.RollerRadius * 2f, 0.38f, FloorLayout.RollerRadius * 2f), FloorLayout.Steel);
        roller.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        // A child of the pivot, not of the roller, whose scale and quarter turn it would inherit.
        // Sitting off the axis, it makes the turning visible.
        Shapes.Part(PrimitiveType.Cube, "Groove", pivot.transform, new Vector3(0f, 0.08f, 0f), new Vector3(0.7f, 0.02f, 0.04f), FloorLayout.Rubber);
        var rotation = pivot.AddComponent<Rotation>();
        rotation.roll = roll;

        var alert = new GameObject("Blocked");
        alert.transform.SetParent(root.transform, false);
        Shapes.Flat(PrimitiveType.Sphere, "Light", alert.transform, new Vector3(0.34f, FloorLayout.BodySize.Y + 0.3f, -0.2f), new Vector3(0.12f), FloorLayout.Alert);
        // Hides the light too, since it is a child of this holder.
        alert.SetActive(false);
        roll.particleHolder = alert;

        var spawner = new GameObject("PaperSpawner");
        spawner.transform.SetParent(root.transform, false);
        spawner.AddComponent<MoneyPaperSpawner>().roll = roll;
        return root;
    });

    /// <summary>The slot's tint lives in its texture, so the white the slot's colour settles back to after a drop is its look at rest.</summary>
    private static readonly Texture2D SlotTint = Shapes.Solid(FloorLayout.Slot, "Slot tint");

    public static Prefab Cell(Prefab roll) => new("GridCell", () =>
    {
        var root = new GameObject("GridCell") { layer = FloorLayers.GridCell };
        var cell = root.AddComponent<GridCell>();
        // From the slot's underside to about a printer's height: a press on a printer's body finds its cell.
        var collider = root.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, FloorLayout.CellColliderHeight * 0.5f - FloorLayout.SlotSize.Y - 0.01f, 0f);
        collider.size = new Vector3(FloorLayout.SlotSize.X, FloorLayout.CellColliderHeight, FloorLayout.SlotSize.Z);

        // The slot rests at the scale a drop settles it back to; its surface is sized to come out at the slot's size there.
        var slot = new GameObject("Slot");
        slot.transform.SetParent(root.transform, false);
        var rest = GridCell.SlotRestingScale;
        slot.transform.localScale = rest;
        var surface = Shapes.Part(PrimitiveType.RoundedSlab, "Surface", slot.transform, new Vector3(0f, (-FloorLayout.SlotSize.Y * 0.5f - 0.01f) / rest.Y, 0f),
            FloorLayout.SlotSize / rest, Color.white);
        surface.GetComponent<MeshRenderer>()!.sharedMaterial!.mainTexture = SlotTint;
        cell.modelHolder = slot;
        cell.slotRenderer = surface.GetComponent<MeshRenderer>();

        var ghosts = new GameObject("Ghost");
        ghosts.transform.SetParent(root.transform, false);
        var ghost = ghosts.AddComponent<GridCellGhost>();
        for (var level = 0; level < LevelPalette.Count; level++)
            ghost.ghostModels.Add(PrinterTemplates.Ghost(level, ghosts.transform));
        cell.ghost = ghost;
        cell._moneyRollTemplate = roll;
        return root;
    });
}
