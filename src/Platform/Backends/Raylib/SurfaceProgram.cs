using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// One compiled surface shader of <see cref="LitShader"/>, with where it reads each attribute of a
/// <see cref="MeshInstance"/>, drawing a <see cref="MeshBatch"/> in one instanced call.
/// </summary>
internal sealed unsafe class SurfaceProgram : IDisposable
{
    private const int GlFloat = 0x1406;

    private readonly Shader _shader;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly uint[] _attributes;
    private readonly int[] _offsets;

    private SurfaceProgram(Shader shader)
    {
        _shader = shader;
        _lightDir = Rl.GetShaderLocation(shader, "lightDir");
        _lightColor = Rl.GetShaderLocation(shader, "lightColor");
        _ambient = Rl.GetShaderLocation(shader, "ambient");
        var locations = new List<(uint Location, int Offset)>();
        void Attribute(string name, int columns, int offset)
        {
            // A shader that reads no normal or clip has those attributes dropped by the linker (-1).
            var location = Rl.GetShaderLocationAttrib(shader, name);
            for (var column = 0; location >= 0 && column < columns; column++)
                locations.Add(((uint)(location + column), offset + column * 4 * sizeof(float)));
        }
        // A matrix attribute takes four locations in a row, one a column.
        Attribute("instanceMvp", 4, MeshInstance.MvpOffset);
        Attribute("instanceNormal", 4, MeshInstance.NormalOffset);
        Attribute("instanceTint", 1, MeshInstance.TintOffset);
        Attribute("instanceReveal", 1, MeshInstance.RevealOffset);
        _attributes = locations.Select(static l => l.Location).ToArray();
        _offsets = locations.Select(static l => l.Offset).ToArray();
    }

    /// <summary>The program of these sources, or null when they do not compile (raylib then hands back its default shader).</summary>
    public static SurfaceProgram? TryLoad(string vertexSource, string fragmentSource)
    {
        var shader = Rl.LoadShaderFromMemory(vertexSource, fragmentSource);
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() ? new SurfaceProgram(shader) : null;
    }

    public void SetLight(Vector3 glDirection, Vector3 color, Vector3 ambient)
    {
        Rl.SetShaderValue(_shader, _lightDir, glDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(_shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws <paramref name="batch"/> with its copies' data read from <paramref name="instances"/> (a buffer of <see cref="MeshInstance"/>s).</summary>
    public void Paint(in MeshBatch batch, uint instances)
    {
        var key = batch.Key;
        Rlgl.EnableShader(_shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(key.Texture);
        Rlgl.EnableVertexArray(key.Vao);
        Rlgl.EnableVertexBuffer(instances);
        var first = batch.First * MeshInstance.Stride;
        for (var i = 0; i < _attributes.Length; i++)
        {
            Rlgl.SetVertexAttribute(_attributes[i], 4, GlFloat, false, MeshInstance.Stride, first + _offsets[i]);
            Rlgl.SetVertexAttributeDivisor(_attributes[i], 1);
            Rlgl.EnableVertexAttribute(_attributes[i]);
        }
        if (key.DoubleSided)
            Rlgl.DisableBackfaceCulling();
        Rlgl.DrawVertexArrayElementsInstanced(0, key.IndexCount, null, batch.Count);
        if (key.DoubleSided)
            Rlgl.EnableBackfaceCulling();
        // The mesh's vertex array goes back to its own attributes.
        for (var i = 0; i < _attributes.Length; i++)
            Rlgl.DisableVertexAttribute(_attributes[i]);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    public void Dispose() => Rl.UnloadShader(_shader);
}
