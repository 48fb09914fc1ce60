/*
 * Lays out a fixed scene of cubes and labels for measuring drawing. Build sets up camera, light
 * and cubes, then the canvas with its labels, taking each place from CubePosition and LabelCorner,
 * so the layout follows from the index and the constants alone. The endless tweens keep the
 * picture changing between frames.
 */
using System.Numerics;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>
/// The window benchmark's scene: a 25×20 grid of cubes seen from above and a
/// 10×10 grid of labels, 300 of the cubes bobbing on tweens.
/// </summary>
public static class WindowScene
{
    public const int Columns = 25;
    public const int Rows = 20;
    public const int Tweened = 300;
    public const int LabelColumns = 10;
    public const int LabelRows = 10;
    public const float LabelSize = 22f;
    public static readonly Vector3 CameraPosition = new(0f, 16f, -18f);

    /// <summary>
    /// Fills row by row and centres the grid on the origin: cube 0 lands at (-10.8, 0, -8.55) and
    /// cube 499 at (10.8, 0, 8.55).
    /// </summary>
    public static Vector3 CubePosition(int i) => new((i % Columns - (Columns - 1) / 2f) * 0.9f, 0f, (i / Columns - (Rows - 1) / 2f) * 0.9f);

    public static string LabelText(int i) => "Label " + i;

    /// <summary>Top-left corner of label <paramref name="i"/> in window pixels (y down).</summary>
    public static Vector2 LabelCorner(int i) => new(10f + i % LabelColumns * 52f, 20f + i / LabelColumns * 30f);

    /// <summary>Builds our side of the scene.</summary>
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.transform.position = CameraPosition;
        camera.transform.LookAt(Vector3.Zero);
        camera.AddComponent<Camera>();
        new GameObject("Sun").AddComponent<Light>().transform.LookAt(new Vector3(0.3f, -1f, 0.5f));

        var material = new Material("Cube") { color = Color.FromBytes(76, 175, 80) };
        for (var i = 0; i < Columns * Rows; i++)
        {
            var cube = Primitive.Create(PrimitiveType.Cube, "Cube" + i);
            cube.transform.position = CubePosition(i);
            cube.transform.localScale = new Vector3(0.6f);
            cube.GetComponent<MeshRenderer>()!.sharedMaterial = material;
            // The first 300 indices are the twelve rows nearest the camera; i % 7 spreads their
            // durations from 1.0 to 1.6 s, so they drift out of step.
            if (i < Tweened)
                cube.transform.DOMoveY(0.8f, 1f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
        }

        var root = new GameObject("Canvas");
        root.AddComponent<Canvas>();
        // Keeps canvas units equal to pixels, which LabelCorner's positions rely on.
        root.AddComponent<CanvasScaler>().uiScaleMode = CanvasScaleMode.ConstantPixelSize;
        for (var i = 0; i < LabelColumns * LabelRows; i++)
        {
            var go = new GameObject("Label" + i);
            go.transform.SetParent(root.transform, false);
            var rect = RectTransform.For(go);
            // Anchor and pivot both sit at the top left, so the offset runs from that corner; y is
            // negated below because it points up here: label 11, at (62, 50), gets (62, -50).
            rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
            rect.pivot = new Vector2(0f, 1f);
            var corner = LabelCorner(i);
            rect.anchoredPosition = new Vector2(corner.X, -corner.Y);
            rect.sizeDelta = new Vector2(50f, 28f);
            var label = go.AddComponent<Label>();
            label.text = LabelText(i);
            label.fontSize = LabelSize;
            label.wordWrap = false;
        }
    }
}
