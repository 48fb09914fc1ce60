/*
 * Builds a root at the front edge of the front row, tilted along the steps, with both belts under
 * one model whose z scale is their length. It also records, per row, the length that reaches that
 * row's back edge, and starts at the shortest.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Rendering;

namespace MintFloor.Scenes.Floor;

/// <summary>The spinner rubber: two belts down the sides of the stepped floor, from the front edge back to the farthest row in use.</summary>
internal static class BeltBuilder
{
    public static SpinnerRubber Build()
    {
        var (dy, dz) = (FloorLayout.GridOffset.Y, FloorLayout.GridOffset.Z);
        var slope = MathF.Atan2(dy, dz);
        var frontRow = FloorLayout.GridSize.y - 1;
        var frontEdge = FloorLayout.RowZ(frontRow) - FloorLayout.SlotSize.Z * 0.5f;

        var root = new GameObject("SpinnerRubber");
        root.transform.position = new Vector3(0f, FloorLayout.RowY(frontRow) - 0.08f, frontEdge);
        root.transform.localEulerAngles = new Vector3(slope * 180f / MathF.PI, 0f, 0f);
        var rubber = root.AddComponent<SpinnerRubber>();

        var model = new GameObject("RubberModel");
        model.transform.SetParent(root.transform, false);
        var halfWidth = FloorLayout.GridOffset.X * FloorLayout.GridSize.x * 0.5f + 0.12f;
        // Each belt is one unit long and centred at 0.5, so scaling the model stretches it
        // backwards while its front end stays put.
        foreach (var side in new[] { -1f, 1f })
            Shapes.Part(PrimitiveType.Cube, "Belt", model.transform, new Vector3(side * halfWidth, 0f, 0.5f), new Vector3(0.2f, 0.06f, 1f), FloorLayout.Rubber);
        rubber.rubberModel = model;

        for (var row = 0; row < FloorLayout.GridSize.y; row++)
        {
            var backEdge = FloorLayout.RowZ(row) + FloorLayout.SlotSize.Z * 0.5f;
            // Depth divided by the cosine gives length along the slope: row 0 spans 5.8, so about
            // 6.18. Index equals row.
            rubber.scaleList.Add((backEdge - frontEdge) / MathF.Cos(slope));
        }
        model.transform.localScale = new Vector3(1f, 1f, rubber.scaleList[frontRow]);
        return rubber;
    }
}
