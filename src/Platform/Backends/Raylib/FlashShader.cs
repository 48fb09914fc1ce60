using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The UI flash: a soft ring that grows from the quad's centre to its edge and fades as the
/// material's "_R" goes from 0 to 1. Without it (no compile) flashes draw as plain quads.
/// </summary>
internal sealed class FlashShader : IDisposable
{
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float progress;
        out vec4 finalColor;
        void main()
        {
            float d = length(fragTexCoord - vec2(0.5)) * 2.0;
            float ring = 1.0 - smoothstep(0.0, 0.22, abs(d - progress));
            vec4 c = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            finalColor = vec4(c.rgb, c.a * ring * (1.0 - progress));
        }
        """;

    private readonly int _progress;

    public FlashShader(Logger log)
    {
        Shader = Rl.LoadShaderFromMemory(null, FragmentSource);
        IsReady = Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();
        if (!IsReady)
        {
            log.Write(LogType.Warning, "The UI flash shader did not compile; flashes draw as plain quads.");
            return;
        }
        _progress = Rl.GetShaderLocation(Shader, "progress");
    }

    public Shader Shader { get; }

    public bool IsReady { get; }

    public void SetProgress(float progress) => Rl.SetShaderValue(Shader, _progress, Math.Clamp(progress, 0f, 1f), ShaderUniformDataType.Float);

    public void Dispose()
    {
        if (IsReady)
            Rl.UnloadShader(Shader);
    }
}
