/*
 * Draws the window benchmark's cubes and labels through direct raylib calls, as the time its host
 * frame is compared with. The constructor loads the GPU resources and prepares all matrices and
 * texts, so Frame only issues draw calls. The raylib window must be open before construction and
 * stay open until Dispose has run; the benchmark declares this object after its host, so it is
 * disposed first.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace MintFloor.Bench;

/// <summary>The same cubes and texts drawn with raylib calls only: the yardstick of the window benchmark.</summary>
public sealed unsafe class PlainRaylibLoop : IDisposable
{
    private readonly Mesh _cube;
    private readonly Material _material;
    private readonly Font _font;
    private readonly Matrix4x4[] _placements = new Matrix4x4[WindowScene.Columns * WindowScene.Rows];
    private readonly byte[][] _texts = new byte[WindowScene.LabelColumns * WindowScene.LabelRows][];
    private readonly Camera3D _camera;

    public PlainRaylibLoop(string fontPath)
    {
        _cube = Rl.GenMeshCube(0.6f, 0.6f, 0.6f);
        _material = Rl.LoadMaterialDefault();
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(76, 175, 80, 255);
        _font = Rl.LoadFontEx(fontPath, 36, null, 0);
        // System.Numerics keeps the translation in the fourth row, while raylib expects it in the
        // fourth column, hence the transpose.
        for (var i = 0; i < _placements.Length; i++)
            _placements[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(WindowScene.CubePosition(i)));
        // DrawTextEx reads a C string, so each text needs its closing zero byte; encoding here
        // keeps that allocation out of Frame.
        for (var i = 0; i < _texts.Length; i++)
            _texts[i] = Encoding.UTF8.GetBytes(WindowScene.LabelText(i) + "\0");
        _camera = new Camera3D(WindowScene.CameraPosition, Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
    }

    public void Frame()
    {
        Rl.BeginDrawing();
        Rl.ClearBackground(new Color(48, 77, 120, 255));
        Rl.BeginMode3D(_camera);
        foreach (var placement in _placements)
            Rl.DrawMesh(_cube, _material, placement);
        Rl.EndMode3D();
        for (var i = 0; i < _texts.Length; i++)
            fixed (byte* text = _texts[i])
                Rl.DrawTextEx(_font, (sbyte*)text, WindowScene.LabelCorner(i), WindowScene.LabelSize, 0.44f, Color.White);
        Rl.EndDrawing();
    }

    public void Dispose()
    {
        Rl.UnloadFont(_font);
        Rl.UnloadMesh(_cube);
    }
}
