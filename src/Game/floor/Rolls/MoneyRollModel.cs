using Platform.Objects;
using Platform.Rendering;

/// <summary>A level's visible printer; it greys out when it is no merge target and lights green or yellow under a dragged roll.</summary>
public sealed class MoneyRollModel : Behaviour
{
    private static readonly int BaseMap = Shader.PropertyToID("_BaseMap");

    public Texture2D? originalTexture;
    public Texture2D? grayscaleTexture;
    public Renderer? rollRenderer;
    public Material? mat;
    public Color originalColor;

    protected override void OnEnable()
    {
        mat = rollRenderer?.material;
        originalColor = mat?.color ?? Color.white;
    }

    public void BlackOut() => Show(grayscaleTexture, Color.white);

    public void Restore() => Show(originalTexture, originalColor);

    public void HighlightMerge() => TintTo(new Color(0f, 1f, 0f, 1f));

    public void HighlightSwitch() => TintTo(new Color(1f, 0.92156863f, 0.015686275f, 1f));

    private void Show(Texture2D? texture, Color color)
    {
        mat?.SetTexture(BaseMap, texture);
        TintTo(color);
    }

    private void TintTo(Color color)
    {
        mat?.DOColor(color, 0.3f);
    }
}
