using System.Numerics;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Our surface shader, drawing a <see cref="MeshBatch"/> of copies of one mesh in one call, each
/// copy's matrices, tint and reveal clip read from its <see cref="MeshInstance"/>: colour × texture,
/// lambert from one directional light plus ambient, and the reveal clip along the object's local z.
/// If it does not compile, surfaces fall back to flat colour × texture without the clip, and a
/// warning is logged.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in mat4 instanceMvp;
        in mat4 instanceNormal;
        in vec4 instanceTint;
        in vec4 instanceReveal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out float fragLocalZ;
        flat out vec4 fragTint;
        flat out vec4 fragReveal;
        void main()
        {
            fragTexCoord = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragNormal = normalize(vec3(instanceNormal * vec4(vertexNormal, 0.0)));
            fragLocalZ = vertexPosition.z;
            fragTint = instanceTint;
            fragReveal = instanceReveal;
            gl_Position = instanceMvp * vec4(vertexPosition, 1.0);
        }
        """;

    // instanceReveal: the mesh's z span, the shown fraction, and 1 where light applies.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in float fragLocalZ;
        flat in vec4 fragTint;
        flat in vec4 fragReveal;
        uniform sampler2D texture0;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            float t = (fragLocalZ - fragReveal.x) / max(fragReveal.y - fragReveal.x, 1e-5);
            if (fragReveal.z <= 0.0 || t < 1.0 - fragReveal.z)
                discard;
            vec4 base = texture(texture0, fragTexCoord) * fragTint;
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            finalColor = vec4(base.rgb * mix(vec3(1.0), light, fragReveal.w), base.a);
        }
        """;

    private const string FlatFragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        flat in vec4 fragTint;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragTint;
        }
        """;

    private const int GlFloat = 0x1406;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly uint[] _attributes;
    private readonly int[] _offsets;

    public LitShader(Logger log)
    {
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Compiled(Shader))
        {
            log.Write(LogType.Warning, "The lit surface shader did not compile; drawing flat colours instead.");
            Shader = Rl.LoadShaderFromMemory(VertexSource, FlatFragmentSource);
            if (!Compiled(Shader))
            {
                log.Write(LogType.Error, "The flat surface shader did not compile either; the world's surfaces are not drawn.");
                _attributes = [];
                _offsets = [];
                return;
            }
        }
        IsReady = true;
        _lightDir = Rl.GetShaderLocation(Shader, "lightDir");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambient");
        var locations = new List<(uint Location, int Offset)>();
        void Attribute(string name, int columns, int offset)
        {
            // The flat shader reads no normal or clip, so the linker drops those attributes (-1).
            var location = Rl.GetShaderLocationAttrib(Shader, name);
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

    private static bool Compiled(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();

    public Shader Shader { get; }

    /// <summary>False when neither shader compiled; nothing is drawn then.</summary>
    public bool IsReady { get; }

    public void SetLight(Vector3 glDirection, Vector3 color, Vector3 ambient)
    {
        Rl.SetShaderValue(Shader, _lightDir, glDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws <paramref name="batch"/> with its copies' data read from <paramref name="instances"/> (a buffer of <see cref="MeshInstance"/>s).</summary>
    public void Paint(in MeshBatch batch, uint instances)
    {
        if (!IsReady || batch.Count == 0)
            return;
        var key = batch.Key;
        Rlgl.EnableShader(Shader.Id);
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

    public void Dispose()
    {
        if (IsReady)
            Rl.UnloadShader(Shader);
    }
}
