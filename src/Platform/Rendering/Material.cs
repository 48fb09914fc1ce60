namespace Platform.Rendering;

/// <summary>
/// Named shader properties (colours, floats, textures) that the drawing backend interprets.
/// A renderer's <c>material</c> is its own copy; <c>sharedMaterial</c> is the one many renderers use.
/// Missing properties read as defaults (white, 0, null) so a game writing an unknown name loses nothing.
/// Every property can be reached by its name or by its number from <see cref="Shader.PropertyToID"/>;
/// the number skips the look-up of the name, for code that sets a property every frame.
/// </summary>
public sealed class Material
{
    private static readonly int ColorId = Shader.PropertyToID(ShaderProperties.Color);
    private static readonly int BaseColorId = Shader.PropertyToID(ShaderProperties.BaseColor);
    private static readonly int BaseMapId = Shader.PropertyToID(ShaderProperties.BaseMap);
    private static readonly int Texture2DId = Shader.PropertyToID(ShaderProperties.Texture2D);
    private static readonly int ProportionId = Shader.PropertyToID(ShaderProperties.Proportion);

    private MaterialSlots<Color> _colors;
    private MaterialSlots<float> _floats;
    // Every revealed object writes "_Proportion" every frame: it lives in the material itself rather
    // than in the float slots, so the write touches no arrays.
    private float _proportion = 1f;
    private MaterialSlots<Texture2D?> _textures;

    public Material(string name = "Material")
    {
        this.name = name;
        _colors = new(ColorId, Color.white);
        _floats = new(4);
        _textures = new(BaseMapId, null);
    }

    /// <summary>A copy of every property of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        name = source.name;
        _colors = new(source._colors);
        _floats = new(source._floats);
        _proportion = source._proportion;
        _textures = new(source._textures);
        Reveal = source.Reveal;
        Transparent = source.Transparent;
        Unlit = source.Unlit;
        DoubleSided = source.DoubleSided;
    }

    public string name { get; set; }

    /// <summary>How the renderer reads "_Proportion" as the shown fraction; by default it is the fraction.</summary>
    public RevealRange Reveal { get; set; } = RevealRange.Fraction;

    /// <summary>The shown fraction of the object (0 to 1) that "_Proportion" stands for.</summary>
    public float ShownFraction => Reveal.ShownFraction(_proportion);

    /// <summary>Drawn after the opaque objects, blended by alpha, without writing depth (decals, shadows, glass).</summary>
    public bool Transparent { get; set; }

    /// <summary>Colour × texture only, no light (shadows, glows, text cards).</summary>
    public bool Unlit { get; set; }

    /// <summary>Both faces drawn (flat cards seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>The base colour: "_Color" (also answers to "_BaseColor").</summary>
    public Color color
    {
        get => GetColor(ColorId);
        set => SetColor(ColorId, value);
    }

    /// <summary>The base texture: "_BaseMap" (also answers to "_Texture2D").</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture(BaseMapId);
        set => SetTexture(BaseMapId, value);
    }

    public bool HasProperty(string property) => HasProperty(Shader.PropertyToID(property));

    public bool HasProperty(int id) => _colors.Contains(Canonical(id)) || id == ProportionId || _floats.Contains(id) || _textures.Contains(Canonical(id));

    public void SetColor(string property, Color value) => SetColor(Shader.PropertyToID(property), value);

    public void SetColor(int id, Color value) => _colors.Set(Canonical(id), value);

    public Color GetColor(string property) => GetColor(Shader.PropertyToID(property));

    public Color GetColor(int id) => _colors.TryGet(Canonical(id), out var c) ? c : Color.white;

    public bool TryGetColor(string property, out Color value) => TryGetColor(Shader.PropertyToID(property), out value);

    public bool TryGetColor(int id, out Color value) => _colors.TryGet(Canonical(id), out value);

    public void SetFloat(string property, float value) => SetFloat(Shader.PropertyToID(property), value);

    public void SetFloat(int id, float value)
    {
        if (id == ProportionId)
            _proportion = value;
        else
            _floats.Set(id, value);
    }

    public float GetFloat(string property) => GetFloat(Shader.PropertyToID(property));

    public float GetFloat(int id) => id == ProportionId ? _proportion : _floats.TryGet(id, out var f) ? f : 0f;

    public void SetTexture(string property, Texture2D? value) => SetTexture(Shader.PropertyToID(property), value);

    public void SetTexture(int id, Texture2D? value) => _textures.Set(Canonical(id), value);

    public Texture2D? GetTexture(string property) => GetTexture(Shader.PropertyToID(property));

    public Texture2D? GetTexture(int id) => _textures.TryGet(Canonical(id), out var t) ? t : null;

    /// <summary>Aliases of the base colour and base texture map to one slot, so either name reads what the other wrote.</summary>
    private static int Canonical(int id) => id == BaseColorId ? ColorId : id == Texture2DId ? BaseMapId : id;
}
