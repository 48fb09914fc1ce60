namespace Platform.Rendering;

/// <summary>What one world draws: its renderers, lights, batches and scene-wide light settings.</summary>
public sealed class RenderWorld
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Light> _lights = new();
    private readonly List<IRenderBatch> _batches = new();

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<IRenderBatch> Batches => _batches;

    /// <summary>Lines shown for a while over the world (see <see cref="Logging.Debug.DrawLine"/>).</summary>
    public DebugLines DebugLines { get; } = new();

    /// <summary>Light that reaches every surface, whatever its facing.</summary>
    public Color AmbientLight { get; set; } = new(0.38f, 0.4f, 0.45f);

    /// <summary>The first enabled light, or null.</summary>
    public Light? MainLight
    {
        get
        {
            foreach (var light in _lights)
                if (light.isActiveAndEnabled)
                    return light;
            return null;
        }
    }

    internal void Add(Renderer renderer) => _renderers.Add(renderer);

    internal void Remove(Renderer renderer) => _renderers.Remove(renderer);

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    public void Add(IRenderBatch batch) => _batches.Add(batch);

    public void Remove(IRenderBatch batch) => _batches.Remove(batch);
}
