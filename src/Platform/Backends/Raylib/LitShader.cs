/*
 * Compiles the GLSL pair below once and writes its uniforms through SetLight and SetSurface. Both
 * do nothing under the fallback, so callers need not check first. Raylib itself fills mvp,
 * matNormal, texture0 and colDiffuse, which it finds by name. Uniforms keep their values between
 * draws, so SetSurface has to run before a surface whose settings differ from the last.
 */
using System.Numerics;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// Our surface shader: colour × texture, lambert from one directional light plus ambient, and the
/// reveal clip along the object's local z. If it does not compile, surfaces fall back to flat
/// colour × texture with raylib's own shader and a warning is logged.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Flips v because raylib uploads the top image row first, so v = 0 samples the bottom row. The
    /// local z is taken before any transform, which keeps the reveal clip fixed to the object as it
    /// moves or turns.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out float fragLocalZ;
        void main()
        {
            fragTexCoord = vec2(vertexTexCoord.x, 1.0 - vertexTexCoord.y);
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragLocalZ = vertexPosition.z;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// t runs from 0 at the lowest z to 1 at the highest, and what lies below 1 − fraction is
    /// dropped. With a span of 0 to 2 and a fraction of 0.25, only z from 1.5 up remains. A
    /// fraction of 0 hides everything, and the 1e-5 floor avoids dividing by zero on a flat mesh.
    /// Back faces use the reversed normal, so both sides can be lit.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in float fragLocalZ;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform float lit;
        uniform vec3 reveal;
        out vec4 finalColor;
        void main()
        {
            float t = (fragLocalZ - reveal.x) / max(reveal.y - reveal.x, 1e-5);
            if (reveal.z <= 0.0 || t < 1.0 - reveal.z)
                discard;
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse;
            vec3 n = normalize(gl_FrontFacing ? fragNormal : -fragNormal);
            vec3 light = ambient + lightColor * max(dot(n, -lightDir), 0.0);
            finalColor = vec4(base.rgb * mix(vec3(1.0), light, lit), base.a);
        }
        """;

    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _lit;
    private readonly int _reveal;

    public LitShader(Logger log)
    {
        Shader = Rl.LoadShaderFromMemory(VertexSource, FragmentSource);
        // Raylib can hand back its default shader's id after a failed compile, so testing for 0
        // alone would miss it.
        IsCustom = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsCustom)
        {
            log.Write(LogType.Warning, "The lit surface shader did not compile; drawing flat colours instead.");
            Shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            return;
        }
        _lightDir = Rl.GetShaderLocation(Shader, "lightDir");
        _lightColor = Rl.GetShaderLocation(Shader, "lightColor");
        _ambient = Rl.GetShaderLocation(Shader, "ambient");
        _lit = Rl.GetShaderLocation(Shader, "lit");
        _reveal = Rl.GetShaderLocation(Shader, "reveal");
    }

    public Shader Shader { get; }

    /// <summary>False when the fallback (flat, no clip) is in use.</summary>
    public bool IsCustom { get; }

    /// <summary>
    /// The direction is the way the light travels, as the shader negates it: (0, −1, 0) fully
    /// lights a normal of (0, 1, 0). It must have unit length, since the shader does not normalise
    /// it.
    /// </summary>
    public void SetLight(Vector3 glDirection, Vector3 color, Vector3 ambient)
    {
        if (!IsCustom)
            return;
        Rl.SetShaderValue(Shader, _lightDir, glDirection, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>Per surface: whether light applies and the reveal clip (z span of the mesh and the shown fraction).</summary>
    public void SetSurface(bool lit, float minZ, float maxZ, float proportion)
    {
        if (!IsCustom)
            return;
        Rl.SetShaderValue(Shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Rl.SetShaderValue(Shader, _reveal, new Vector3(minZ, maxZ, proportion), ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // The fallback program belongs to raylib, which still draws with it, so only our own is
        // unloaded.
        if (IsCustom)
            Rl.UnloadShader(Shader);
    }
}
