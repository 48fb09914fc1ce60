using System.Collections;
using CameraRigSDK;
using Platform.Logging;
using Platform.Objects;
using Platform.Routines;
using Platform.Timing;

namespace KT.Ferro.Utilities;

/// <summary>
/// Shakes the camera through the noise stage of the rig on its object: full strength for the whole
/// duration, or fading linearly to nothing when smooth. Runs on scaled time, so it holds while the game is frozen.
/// </summary>
public sealed class CameraShake : Behaviour
{
    public CameraNoise? perlin;
    public float startingIntensity;
    public float shakeTimer;
    public float shakeTimerTotal;

    private Coroutine? _shakeRoutine;

    /// <summary>Raised once when a shake has run out.</summary>
    public event Action? OnComplete;

    protected override void Awake()
    {
        perlin = GetComponent<CameraRig>()?.Noise;
        if (perlin is null)
            Debug.LogError($"-----> CameraShake on '{name}' needs a camera rig with a noise stage on its object; it will not shake.");
        else
            perlin.AmplitudeGain = 0f;
    }

    protected override void OnDisable()
    {
        shakeTimer = 0f;
        if (perlin is not null)
            perlin.AmplitudeGain = 0f;
        StopCoroutine(_shakeRoutine);
    }

    public void Shake(float intensity, float duration, bool isSmooth)
    {
        if (perlin is null)
            return;
        perlin.AmplitudeGain = intensity;
        startingIntensity = intensity;
        shakeTimer = shakeTimerTotal = duration;
        StopCoroutine(_shakeRoutine);
        _shakeRoutine = StartCoroutine(ShakeRoutine(isSmooth));
    }

    public void Shake(float intensity, float frequency, float duration, bool isSmooth)
    {
        if (perlin is null)
            return;
        perlin.FrequencyGain = frequency;
        Shake(intensity, duration, isSmooth);
    }

    private IEnumerator ShakeRoutine(bool isSmooth)
    {
        var noise = perlin!;
        while (true)
        {
            if (shakeTimer <= 0f)
            {
                noise.AmplitudeGain = 0f;
                noise.FrequencyGain = 1f;
                OnComplete?.Invoke();
                yield break;
            }
            shakeTimer -= Time.deltaTime;
            if (isSmooth || shakeTimer <= 0f)
                noise.AmplitudeGain = startingIntensity * Math.Clamp(shakeTimer / shakeTimerTotal, 0f, 1f);
            yield return BetterWaitForSeconds.Wait(Time.deltaTime);
        }
    }
}
