using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The printer models of the ten levels: a body in the level's colour, the level as a large number on its front edge, shapes growing with the tier.</summary>
internal static class PrinterTemplates
{
    /// <summary>The object holding a printer's level number.</summary>
    public const string LevelLabelName = "LevelLabel";

    private static readonly Texture2D GreyBase = Shapes.Solid(new Color(0.55f, 0.55f, 0.57f, 1f), "Printer grey");

    public static Prefab Model(int level) => new("MoneyRollModel" + (level + 1), () =>
    {
        var root = new GameObject("MoneyRollModel" + (level + 1));
        var size = FloorLayout.BodySize;
        // Higher tiers stand taller and rounder, so shape backs up colour.
        var tier = level / 3;
        var body = Shapes.Part(tier == 0 ? PrimitiveType.Cube : PrimitiveType.RoundedSlab, "Body", root.transform,
            new Vector3(0f, size.Y * 0.5f + tier * 0.03f, 0f), size + new Vector3(0.02f * tier, 0.06f * tier, 0f), LevelPalette.Body(level));
        if (tier >= 2)
            Shapes.Part(PrimitiveType.RoundedSlab, "Cap", root.transform, new Vector3(0f, size.Y + tier * 0.09f, 0.12f), new Vector3(size.X * 0.8f, 0.06f, size.Z * 0.45f), (LevelPalette.Body(level) * 0.8f) with { a = 1f });
        if (level == LevelPalette.Count - 1)
            Shapes.Part(PrimitiveType.Cube, "Trim", root.transform, new Vector3(0f, 0.03f, 0f), new Vector3(size.X + 0.1f, 0.06f, size.Z + 0.1f), LevelPalette.Gold);

        // On the upper front edge, where the body meets its top, so it reads from above and in front.
        var number = (level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        WorldLabel.Create(LevelLabelName, root.transform, new Vector3(0f, size.Y + tier * 0.06f, -size.Z * 0.5f), FloorLayout.LevelLabelSize,
            FloorLayout.LevelFontSize, FloorLayout.LevelText).text = number;

        var model = root.AddComponent<MoneyRollModel>();
        model.rollRenderer = body.GetComponent<MeshRenderer>();
        model.grayscaleTexture = GreyBase;
        return root;
    });

    /// <summary>The translucent stand-in of a level that a cell shows while a roll hovers over it.</summary>
    public static GameObject Ghost(int level, Transform parent)
    {
        var ghost = Shapes.Flat(PrimitiveType.RoundedSlab, "Ghost" + (level + 1), parent, new Vector3(0f, FloorLayout.BodySize.Y * 0.5f, 0f), FloorLayout.BodySize, LevelPalette.Body(level).WithAlpha(0.35f));
        ghost.SetActive(false);
        return ghost;
    }
}
