namespace Platform.UI;

/// <summary>Fades and switches off a whole subtree of UI at once.</summary>
public sealed class CanvasGroup : Objects.Component
{
    private float _alpha = 1f;

    /// <summary>Multiplies the alpha of everything below; groups inside groups multiply.</summary>
    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False makes every selectable below non-interactable.</summary>
    public bool interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through everything below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
