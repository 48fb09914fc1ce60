using Platform.Maths;
using Platform.Objects;
using Platform.Rendering;
using Platform.Tweening;
using Platform.UI;

namespace KT.Ferro.UI.InGame;

/// <summary>
/// A bar that tweens its image's fill towards a value out of <see cref="maxValue"/>, painted with a
/// gradient from <see cref="startColor"/> on the left to <see cref="endColor"/> on the right. A
/// reversed bar empties from full as the value grows.
/// </summary>
public sealed class FillBar : Behaviour
{
    public Image? fillImage;
    public float startFillAmount;
    public float endFillAmount = 1f;
    public Color startColor = new(1f, 0f, 0f, 1f);
    public Color endColor = new(0f, 1f, 0f, 1f);
    public AnimationCurve animationCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public float maxValue = 1f;
    public float currentAmount;

    /// <summary>Runs when a fill tween that reaches full ends.</summary>
    public Action? OnComplete { get; set; }

    // A bar that follows a rail moves many times a second: one kept tween serves every move.
    private Tweener<float>? _fill;
    private Action? _reachedFull;

    protected override void Awake() => Setup();

    private void Setup()
    {
        if (fillImage is null)
            return;
        fillImage.fillAmount = startFillAmount;
        var material = fillImage.material;
        material.SetColor(ShaderProperties.TopLeftColor, startColor);
        material.SetColor(ShaderProperties.BottomLeftColor, startColor);
        material.SetColor(ShaderProperties.TopRightColor, endColor);
        material.SetColor(ShaderProperties.BottomRightColor, endColor);
    }

    public void SetupFillBar(float maxFill, bool isReverse)
    {
        (startFillAmount, endFillAmount) = isReverse ? (1f, 0f) : (0f, 1f);
        maxValue = maxFill;
        if (fillImage is not null)
            fillImage.fillAmount = startFillAmount;
        currentAmount = 0f;
    }

    public void SetFillBar(float value, float time)
    {
        currentAmount = value;
        UpdateTo(value, time);
    }

    public void ChangeFillBar(float value, float time)
    {
        currentAmount += value;
        UpdateTo(currentAmount, time);
    }

    public void Fill()
    {
        currentAmount = 1f;
        UpdateTo(1f, 1f);
    }

    private void UpdateTo(float value, float time)
    {
        if (maxValue == 0f || fillImage is null)
            return;
        var ratio = value / maxValue;
        var fill = Math.Clamp(startFillAmount + (endFillAmount - startFillAmount) * ratio, 0f, 1f);
        _reachedFull ??= () => OnComplete?.Invoke();
        Tweens.Replay(ref _fill, fillImage, fill, time, static (image, v, d) => image.DOFillAmount(v, d).SetLink(image.gameObject))
            .SetEase(animationCurve).onComplete = ratio >= 1f ? _reachedFull : null;
    }
}
