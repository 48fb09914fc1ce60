namespace Platform.Rendering;

/// <summary>
/// Named shader properties (colours, floats, textures) that the drawing backend interprets.
/// A renderer's <c>material</c> is its own copy; <c>sharedMaterial</c> is the one many renderers use.
/// Missing properties read as defaults (white, 0, null) so a game writing an unknown name loses nothing.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Texture2D?> _textures;

    public Material(string name = "Material")
    {
        this.name = name;
        _colors = new() { [ShaderProperties.Color] = Color.white };
        _floats = new() { [ShaderProperties.Proportion] = 1f };
        _textures = new() { [ShaderProperties.BaseMap] = null };
    }

    /// <summary>A copy of every property of <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        name = source.name;
        _colors = new(source._colors);
        _floats = new(source._floats);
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
    public float ShownFraction => Reveal.ShownFraction(GetFloat(ShaderProperties.Proportion));

    /// <summary>Drawn after the opaque objects, blended by alpha, without writing depth (decals, shadows, glass).</summary>
    public bool Transparent { get; set; }

    /// <summary>Colour × texture only, no light (shadows, glows, text cards).</summary>
    public bool Unlit { get; set; }

    /// <summary>Both faces drawn (flat cards seen from behind).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>The base colour: "_Color" (also answers to "_BaseColor").</summary>
    public Color color
    {
        get => GetColor(ShaderProperties.Color);
        set => SetColor(ShaderProperties.Color, value);
    }

    /// <summary>The base texture: "_BaseMap" (also answers to "_Texture2D").</summary>
    public Texture2D? mainTexture
    {
        get => GetTexture(ShaderProperties.BaseMap);
        set => SetTexture(ShaderProperties.BaseMap, value);
    }

    public bool HasProperty(string property) =>
        _colors.ContainsKey(Canonical(property)) || _floats.ContainsKey(property) || _textures.ContainsKey(Canonical(property));

    public void SetColor(string property, Color value) => _colors[Canonical(property)] = value;

    public Color GetColor(string property) => _colors.TryGetValue(Canonical(property), out var c) ? c : Color.white;

    public bool TryGetColor(string property, out Color value) => _colors.TryGetValue(Canonical(property), out value);

    public void SetFloat(string property, float value) => _floats[property] = value;

    public float GetFloat(string property) => _floats.TryGetValue(property, out var f) ? f : 0f;

    public void SetTexture(string property, Texture2D? value) => _textures[Canonical(property)] = value;

    public Texture2D? GetTexture(string property) => _textures.TryGetValue(Canonical(property), out var t) ? t : null;

    /// <summary>Aliases of the base colour and base texture map to one slot, so either name reads what the other wrote.</summary>
    private static string Canonical(string property) => property switch
    {
        ShaderProperties.BaseColor => ShaderProperties.Color,
        ShaderProperties.Texture2D => ShaderProperties.BaseMap,
        _ => property,
    };
}
