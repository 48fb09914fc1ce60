namespace Platform.Rendering;

/// <summary>
/// How a material's "_Proportion" reads as the shown fraction of its object along local z (0 none,
/// 1 all, the front end first): the value at which nothing shows, the value at which all of it
/// shows, and a straight line between, clamped. Most materials are written the fraction itself; a
/// surface whose callers write another scale (falling values, say) states that scale here, and the
/// renderer turns what they write into the fraction.
/// </summary>
public readonly record struct RevealRange(float Hidden, float Whole)
{
    /// <summary>"_Proportion" is the shown fraction itself.</summary>
    public static readonly RevealRange Fraction = new(0f, 1f);

    public float ShownFraction(float proportion)
    {
        if (Whole == Hidden)
            return proportion == Whole ? 1f : 0f;
        return Math.Clamp((proportion - Hidden) / (Whole - Hidden), 0f, 1f);
    }
}
