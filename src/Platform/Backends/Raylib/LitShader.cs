using System.Numerics;
using Platform.Logging;

namespace Platform.Backends.Raylib;

/// <summary>
/// Our surface shader, drawing a <see cref="MeshBatch"/> of copies of one mesh in one call, each
/// copy's matrices, tint and reveal clip read from its <see cref="MeshInstance"/>: colour × texture,
/// lambert from one directional light plus ambient, and the reveal clip along the object's local z.
/// Surfaces without a texture of their own sample the 1×1 white one, which gives exactly 1, so a
/// second program leaves that sampling out for them (the lookup is much of a pixel's cost on a
/// software renderer) and draws the same colours. If the shader does not compile, surfaces fall
/// back to flat colour × texture without the clip, and a warning is logged.
/// </summary>
internal sealed class LitShader : IDisposable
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

    // fragReveal: the mesh's z span, the shown fraction, and 1 where light applies.
    private static string LitFragment(string baseColour) => $$"""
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
            vec4 base = {{baseColour}};
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            finalColor = vec4(base.rgb * mix(vec3(1.0), light, fragReveal.w), base.a);
        }
        """;

    private const string Textured = "texture(texture0, fragTexCoord) * fragTint";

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

    private readonly SurfaceProgram? _textured;
    private readonly SurfaceProgram? _untextured;
    private readonly uint _white;

    /// <param name="whiteTexture">The texture an untextured surface samples (see <see cref="GpuTextures.White"/>).</param>
    public LitShader(Logger log, uint whiteTexture)
    {
        _white = whiteTexture;
        _textured = SurfaceProgram.TryLoad(VertexSource, LitFragment(Textured));
        if (_textured is null)
        {
            log.Write(LogType.Warning, "The lit surface shader did not compile; drawing flat colours instead.");
            _textured = SurfaceProgram.TryLoad(VertexSource, FlatFragmentSource);
            if (_textured is null)
                log.Write(LogType.Error, "The flat surface shader did not compile either; the world's surfaces are not drawn.");
            return;
        }
        _untextured = SurfaceProgram.TryLoad(VertexSource, LitFragment("fragTint"));
    }

    public void SetLight(Vector3 glDirection, Vector3 color, Vector3 ambient)
    {
        _textured?.SetLight(glDirection, color, ambient);
        _untextured?.SetLight(glDirection, color, ambient);
    }

    /// <summary>Draws <paramref name="batch"/> with its copies' data read from <paramref name="instances"/> (a buffer of <see cref="MeshInstance"/>s).</summary>
    public void Paint(in MeshBatch batch, uint instances)
    {
        var program = batch.Key.Texture == _white ? _untextured ?? _textured : _textured;
        if (batch.Count > 0)
            program?.Paint(batch, instances);
    }

    public void Dispose()
    {
        _textured?.Dispose();
        _untextured?.Dispose();
    }
}
