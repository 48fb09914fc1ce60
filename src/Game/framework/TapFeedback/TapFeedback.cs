using System.Collections;
using System.Numerics;
using Platform.Maths;
using Platform.Objects;
using Platform.Rendering;
using Platform.Timing;
using Platform.UI;

namespace KT.Ferro.UI.TapFeedback;

/// <summary>
/// One flash at the point the player touched: a screen-space image whose own material copy has its
/// "_R" driven through a curve while the flash runs, so flashes animate independently of each other.
/// </summary>
public sealed class TapFeedback : Behaviour
{
    public static readonly Color DefaultColor = new(0.94f, 0.58f, 0.34f, 1f);

    private RawImage? _image;
    private RectTransform? _rectTransform;
    private Material? _material;
    private float _animationTime = 0.4f;
    private float _currentTime;
    private float _length = 300f;
    private Color _color = DefaultColor;
    private AnimationCurve _timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The flash's own material, which its image draws with.</summary>
    public Material? FlashMaterial => _material;

    public float Length => _length;

    protected override void Awake()
    {
        _image = GetComponent<RawImage>();
        _rectTransform = RectTransform.For(gameObject);
        _timeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        if (_image is not null)
        {
            _material = new Material(_image.material);
            _image.material = _material;
        }
        _color = DefaultColor;
        ResetMaterialVariables();
    }

    public void ResetMaterialVariables()
    {
        _material?.SetFloat(ShaderProperties.R, 0f);
        _material?.SetColor(ShaderProperties.Color, _color);
    }

    /// <summary>Sets the flash length and the side of its square; the side is not kept as <see cref="Length"/>.</summary>
    public void InitParticle(float animationTime, float length)
    {
        _animationTime = animationTime;
        SetSide(length);
        ResetMaterialVariables();
    }

    public void InitParticle(Color color, AnimationCurve curve, float animationTime, float length)
    {
        _color = color;
        _timeCurve = curve;
        _animationTime = animationTime;
        _length = length;
        SetSide(length);
        ResetMaterialVariables();
    }

    /// <summary>Shows the flash at <paramref name="particlePosition"/> (screen pixels) and runs it.</summary>
    public void PlayParticle(Vector3 particlePosition)
    {
        transform.position = particlePosition;
        gameObject.SetActive(true);
        StartCoroutine(Flash());
    }

    // Scaled frame time, one step a frame; the first step runs in the frame of the tap.
    private IEnumerator Flash()
    {
        while (_currentTime < _animationTime)
        {
            _currentTime += Time.deltaTime;
            _material?.SetFloat(ShaderProperties.R, _timeCurve.Evaluate(_currentTime / _animationTime));
            yield return null;
        }
        _currentTime = 0f;
        _material?.SetFloat(ShaderProperties.R, 0f);
        gameObject.SetActive(false);
    }

    private void SetSide(float length)
    {
        if (_rectTransform is not null)
            _rectTransform.sizeDelta = new Vector2(length, length);
    }
}
