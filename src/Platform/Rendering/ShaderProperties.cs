namespace Platform.Rendering;

/// <summary>The material property names the drawing backend interprets.</summary>
public static class ShaderProperties
{
    public const string Color = "_Color";
    public const string BaseColor = "_BaseColor";
    public const string BaseMap = "_BaseMap";
    public const string Texture2D = "_Texture2D";

    /// <summary>How much of the object shows along its local z, the front (+z) end first: 0 none, 1 all, unless the material's <see cref="Material.Reveal"/> says another scale.</summary>
    public const string Proportion = "_Proportion";

    /// <summary>A 0..1 progress value. A UI material that has it is drawn as a flash: a ring growing to the quad's edge and fading out as it goes from 0 to 1.</summary>
    public const string R = "_R";

    /// <summary>Corner colours of fill bars, blended across the quad.</summary>
    public const string TopLeftColor = "_TopLeftColor";
    public const string TopRightColor = "_TopRightColor";
    public const string BottomLeftColor = "_BottomLeftColor";
    public const string BottomRightColor = "_BottomRightColor";
}
