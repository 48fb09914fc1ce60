using Platform.Tweening;

namespace Platform.Rendering;

/// <summary>Tweens of material properties; each targets the material, so killing by material stops them.</summary>
public static class MaterialTweens
{
    /// <summary>Tweens the base colour ("_Color").</summary>
    public static Tweener<Color> DOColor(this Material material, Color endValue, float duration) =>
        material.DOColor(endValue, ShaderProperties.Color, duration);

    /// <summary>Tweens the colour named <paramref name="property"/>.</summary>
    public static Tweener<Color> DOColor(this Material material, Color endValue, string property, float duration) =>
        Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), endValue, duration).SetTarget(material);

    /// <summary>Tweens only the alpha of the base colour.</summary>
    public static Tweener<float> DOFade(this Material material, float endValue, float duration) =>
        Tweens.To(() => material.color.a, a => material.color = material.color.WithAlpha(a), endValue, duration).SetTarget(material);

    /// <summary>Tweens the float named <paramref name="property"/>.</summary>
    public static Tweener<float> DOFloat(this Material material, float endValue, string property, float duration) =>
        Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), endValue, duration).SetTarget(material);
}
