using System.Numerics;
using Platform.Objects;

namespace MintFloor.Scenes.Floor;

/// <summary>The rising text of the "Floating" pool: bold white on its own world canvas, turned to face the floor camera.</summary>
internal static class FloatingTemplate
{
    public static Prefab Create() => new(Floating.PoolTag, () =>
    {
        var label = WorldLabel.Create(Floating.PoolTag, null, Vector3.Zero, FloorLayout.FloatingSize, FloorLayout.FloatingFontSize, FloorLayout.IncomeText);
        label.autoSize = true;
        label.fontSizeMax = FloorLayout.FloatingFontSize;
        var floating = label.gameObject.AddComponent<Floating>();
        floating.contentLabel = label;
        floating.faceAngles = new Vector3(FloorLayout.CameraPitch, 0f, 0f);
        return label.gameObject;
    });
}
