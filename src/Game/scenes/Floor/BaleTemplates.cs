using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>A bale layer of each level: a flat brick, one bill thick, in the level's colour.</summary>
internal static class BaleTemplates
{
    public static Prefab Create(int level) => new(MoneyBale.PoolTagOf(level), () =>
    {
        var root = new GameObject("MoneyBale" + level);
        root.AddComponent<MoneyBale>();
        // The brick's base sits on the layer's position, so a stack grows up from the rail.
        Shapes.Part(PrimitiveType.Cube, "Brick", root.transform, new System.Numerics.Vector3(0f, RailLayout.BrickSize.Y * 0.5f, 0f), RailLayout.BrickSize,
            LevelPalette.Body(level));
        return root;
    });
}
