using System.Numerics;
using Platform.Objects;
using Platform.Physics;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>
/// The pad in front of the front row that a tap speeds the clock up on, with its hint. Its touch box
/// reaches a little under the front slots' lip, so a press on that lip counts as a tap.
/// </summary>
internal static class TapGroundBuilder
{
    public static void Build()
    {
        var ground = new GameObject(FloorLayers.TapGroundName) { layer = FloorLayers.TapGround };
        var width = FloorLayout.GridOffset.X * FloorLayout.GridSize.x + 0.1f;
        var backZ = FloorLayout.FrontEdgeZ + FloorLayout.TapGroundTuck;
        var centreZ = backZ - FloorLayout.TapGroundDepth * 0.5f;
        var top = FloorLayout.TapGroundY;
        var collider = ground.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, top - 0.05f, centreZ);
        collider.size = new Vector3(width, 0.1f, FloorLayout.TapGroundDepth);

        Shapes.Part(PrimitiveType.RoundedSlab, "Pad", ground.transform, new Vector3(0f, top - 0.06f, centreZ), new Vector3(width, 0.12f, FloorLayout.TapGroundDepth), FloorLayout.TapPad);
        var hint = WorldLabel.Create("TapHint", ground.transform, new Vector3(0f, top + 0.02f, centreZ - 0.2f), new Vector2(width, 0.6f), FloorLayout.TapHintFontSize, FloorLayout.TapHintText);
        hint.text = "TAP TO SPEED UP";
    }
}
