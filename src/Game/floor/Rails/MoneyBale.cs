using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tweening;

/// <summary>
/// One bale layer: one packed bill's worth, drawn as a flat brick in the look of the printer level
/// whose bills are worth that much. Layers come from their level's pool and go back to it once they
/// are hidden (replaced by an evolved layer, or arrived in the pipe), so long play keeps the object count flat.
/// </summary>
public sealed class MoneyBale : Behaviour
{
    private const float Tiny = 0.01f;
    private static readonly string[] PoolTags = Enumerable.Range(0, 10).Select(tier => "MoneyBale" + tier).ToArray();

    private MoneyBale? _baleBeforeEvolve;
    private MoneyBale? _evolvedInto;
    private bool _cashingOut;
    private string _poolTag = "";
    private Tweener<Vector3>? _scale;
    // The flight to the pipe: one tween drives the shrink, the move and the turn, which share a delay and a length.
    private Tweener<float>? _fly;
    private Vector3 _flyScaleFrom;
    private Vector3 _flyFrom;
    private Vector3 _flyTo;
    private Quaternion _spinFrom;
    private float _turn;
    private Action? _release;
    private Func<float>? _flyStart;
    private Action<float>? _flyAt;

    public float Value { get; set; }

    /// <summary>The layer this one replaced when it evolved, until that one is hidden.</summary>
    public MoneyBale? BaleBeforeEvolve => _baleBeforeEvolve;

    /// <summary>Set when the layer starts flying to the pipe; the layer it replaced, if still shrinking, shrinks away at once.</summary>
    public bool CashingOut
    {
        get => _cashingOut;
        set
        {
            _cashingOut = value;
            if (value && _baleBeforeEvolve is { } before)
                before.ShrinkAway(0.05f, 0f, Ease.OutQuad);
        }
    }

    /// <summary>A full-height layer's local scale: a bale's worth of them make one bale.</summary>
    public static Vector3 FullScale => new(1.2f, 1.2f / RemoteConfigManager.PaperCountInBale, 1.2f);

    public static string PoolTagOf(int tier) => tier >= 0 && tier < PoolTags.Length ? PoolTags[tier] : "MoneyBale" + tier;

    /// <summary>The catalogue level whose bills are worth <paramref name="value"/>: ⌊log2 value⌋, kept within the catalogue.</summary>
    public static int TierOf(float value, int tierCount) =>
        value < 2f ? 0 : Math.Min((int)MathF.Floor(MathF.Log2(value)), tierCount - 1);

    private static int TierCount => Singleton<MoneyRollManager>.Instance?.MoneyRollData.moneyRollData.Length ?? PoolTags.Length;

    /// <summary>A layer in the look of <paramref name="tier"/>, drawn from its pool, placed under <paramref name="parent"/>.</summary>
    public static MoneyBale? Create(int tier, Vector3 position, Quaternion rotation, Transform parent, float value)
    {
        var tag = PoolTagOf(tier);
        var bale = Singleton<ObjectPoolerAPI>.Instance?.Spawn(tag, position, rotation, parent)?.GetComponent<MoneyBale>();
        if (bale is null)
            return null;
        bale._poolTag = tag;
        bale.Value = value;
        bale._cashingOut = false;
        bale._baleBeforeEvolve = null;
        bale._evolvedInto = null;
        return bale;
    }

    /// <summary>Grows from nothing to a full-height layer (a freshly packed bill).</summary>
    public void GrowIn(float seconds)
    {
        transform.localScale = new Vector3(Tiny);
        PlayScale(FullScale, seconds, 0f, Ease.OutBack, EaseFunctions.DefaultOvershoot, null);
    }

    /// <summary>
    /// Replaces this layer by one worth <paramref name="evolvedTierCount"/> + 1 times as much, its look
    /// <paramref name="evolvedTierCount"/> levels higher (at most the top level). From <paramref name="delay"/>
    /// the new layer grows in while this one shrinks away and is hidden.
    /// </summary>
    public MoneyBale EvolveBale(int evolvedTierCount, float delay)
    {
        var tier = Math.Clamp(TierOf(Value, TierCount) + evolvedTierCount, 0, TierCount - 1);
        var scale = transform.localScale;
        var evolved = transform.parent is { } parent ? Create(tier, transform.position, transform.rotation, parent, Value * (evolvedTierCount + 1)) : null;
        if (evolved is null)
        {
            // No pool to draw from: the layer keeps its look but still carries the multiplied value.
            Value *= evolvedTierCount + 1;
            return this;
        }
        evolved.transform.localScale = new Vector3(Tiny);
        evolved.PlayScale(scale, 0.2f, delay, Ease.OutBack, 2f, null);
        evolved._baleBeforeEvolve = this;
        _evolvedInto = evolved;
        ShrinkAway(0.2f, delay, Ease.InBack);
        return evolved;
    }

    /// <summary>Flies into the pipe after the rails before it (<paramref name="stackNumber"/>), shrinking and spinning, and is hidden there.</summary>
    public void CashOutAnimation(int stackNumber)
    {
        CashingOut = true;
        transform.localScale = FullScale;
        var manager = Singleton<MoneyStackManager>.Instance;
        var random = World.Current.Random;
        var seconds = (manager?.CashOutDurationBase ?? 0.5f) + 0.2f * random.NextSingle();
        var delay = (manager?.CashOutDurationIncrement ?? 0.15f) * stackNumber;
        var turn = random.Next(180, 270) * (random.NextSingle() > 0.5f ? 1f : -1f);
        var target = manager?.PipeStart?.position ?? transform.position;

        // The flight takes over the scale from whatever grew or shrank the layer.
        _scale?.Pause();
        _flyTo = target;
        _turn = turn;
        _release ??= Release;
        // Where the layer is, how big and how turned it is are read when the delay ends.
        _flyStart ??= () =>
        {
            _flyScaleFrom = transform.localScale;
            _flyFrom = transform.position;
            _spinFrom = transform.localRotation;
            return 0f;
        };
        _flyAt ??= FlyAt;
        Tweens.Replay(ref _fly, this, 1f, seconds, static (b, v, d) => Tweens.To(b._flyStart!, b._flyAt!, v, d).SetTarget(b.transform).SetLink(b.gameObject))
            .SetDelay(delay).SetEase(Ease.Linear).onComplete = _release;
    }

    // The shrink and the turn speed up exponentially, the move like a sine; each lands exactly on its end.
    private void FlyAt(float progress)
    {
        var quickening = EaseFunctions.Evaluate(Ease.InExpo, progress);
        transform.localScale = Lerp(_flyScaleFrom, new Vector3(Tiny), quickening);
        transform.position = Lerp(_flyFrom, _flyTo, EaseFunctions.Evaluate(Ease.InSine, progress));
        var angle = quickening == 0f ? 0f : quickening == 1f ? _turn : _turn * quickening;
        transform.localRotation = _spinFrom * Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * (MathF.PI / 180f));
    }

    private static Vector3 Lerp(Vector3 from, Vector3 to, float eased) => eased == 0f ? from : eased == 1f ? to : from + (to - from) * eased;

    private void ShrinkAway(float seconds, float delay, Ease ease)
    {
        _release ??= Release;
        PlayScale(new Vector3(Tiny), seconds, delay, ease, EaseFunctions.DefaultOvershoot, _release);
    }

    private void PlayScale(Vector3 scale, float seconds, float delay, Ease ease, float overshoot, Action? done)
    {
        Tweens.Replay(ref _scale, transform, scale, seconds, static (t, v, d) => t.DOScale(v, d).SetLink(t.gameObject))
            .SetDelay(delay).SetEase(ease, overshoot).onComplete = done;
    }

    /// <summary>Hidden for good: back to its pool, unhooked from the layer that replaced it.</summary>
    private void Release()
    {
        _scale?.Pause();
        _fly?.Pause();
        if (_evolvedInto is { } evolved && evolved._baleBeforeEvolve == this)
            evolved._baleBeforeEvolve = null;
        _evolvedInto = null;
        _baleBeforeEvolve = null;
        if (Singleton<ObjectPoolerAPI>.Instance is { } pooler)
        {
            transform.SetParent(pooler.transform, true);
            pooler.ReleasePooledObject(_poolTag, gameObject);
        }
        else
        {
            gameObject.SetActive(false);
        }
    }
}
