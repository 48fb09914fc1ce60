using System.Collections;
using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using KT.Ferro.UI;
using Platform.Logging;
using Platform.Tweening;

/// <summary>
/// The pipe: its child objects are its segments, from the start. A pump puts a bulge on the first
/// segment, which travels one segment a frame to the end; when it arrives the money it carried is
/// credited. Money the pipe holds is credited at once when the app loses focus, so quitting in the
/// second a cash-out takes loses nothing.
/// </summary>
public sealed class PumpManager : Singleton<PumpManager>
{
    public float duration = 1f;
    public float scaleAmount = 1.5f;

    private readonly List<MoneyInFlight> _held = [];
    private readonly Stack<MoneyInFlight> _spare = new();
    private readonly List<Waiter> _waiters = [];
    private Tweener<float>? _bulgeZ;
    private Tweener<float>? _bulgeX;
    private Tweener<float>? _shrinkZ;
    private Tweener<float>? _shrinkX;
    private Action? _endBulgeZ;
    private Action? _endBulgeX;

    /// <summary>Registers <paramref name="amount"/> as on its way, so a focus loss before it arrives still credits it.</summary>
    public MoneyInFlight Hold(float amount)
    {
        var money = (_spare.Count > 0 ? _spare.Pop() : new MoneyInFlight()).Hold(amount);
        _held.Add(money);
        return money;
    }

    public void PumpIt(float moneyToBeAdd) => PumpIt(Hold(moneyToBeAdd));

    /// <summary>Starts a bulge and credits <paramref name="money"/> once the bulge has reached the end of the pipe.</summary>
    public void PumpIt(MoneyInFlight money)
    {
        _waiters.Add(new Waiter(transform.childCount + 1, money));
        SoundManager.Play(SoundKind.CashOutPump);
        if (transform.childCount == 0)
            return;
        var first = transform.GetChild(0);
        var phase = duration / 10f;
        _endBulgeZ ??= () => Tweens.Replay(ref _shrinkZ, transform.GetChild(0), 1f, duration / 10f, static (t, v, d) => t.DOScaleZ(v, d).SetLink(t.gameObject));
        _endBulgeX ??= () => Tweens.Replay(ref _shrinkX, transform.GetChild(0), 1f, duration / 10f, static (t, v, d) => t.DOScaleX(v, d).SetLink(t.gameObject));
        _shrinkZ?.Pause();
        _shrinkX?.Pause();
        Tweens.Replay(ref _bulgeZ, first, scaleAmount, phase, static (t, v, d) => t.DOScaleZ(v, d).SetLink(t.gameObject)).onComplete = _endBulgeZ;
        Tweens.Replay(ref _bulgeX, first, scaleAmount, phase, static (t, v, d) => t.DOScaleX(v, d).SetLink(t.gameObject)).onComplete = _endBulgeX;
    }

    protected override void Start() => StartCoroutine(Wave());

    /// <summary>Every frame each segment takes the scale the one before it had, so a bulge on the first moves a segment a frame.</summary>
    private IEnumerator Wave()
    {
        while (true)
        {
            for (var i = transform.childCount - 1; i >= 1; i--)
                transform.GetChild(i).localScale = transform.GetChild(i - 1).localScale;
            yield return null;
        }
    }

    // The waiter: a frame more than the segments, the bulge's travel time, then the credit.
    protected override void Update()
    {
        for (var i = 0; i < _waiters.Count; i++)
        {
            var waiter = _waiters[i];
            if (--waiter.FramesLeft > 0)
            {
                _waiters[i] = waiter;
                continue;
            }
            _waiters.RemoveAt(i--);
            // Without a money display the amount stays held, for a later focus loss to credit.
            if (!Credit(waiter.Money))
                continue;
            _held.Remove(waiter.Money);
            _spare.Push(waiter.Money);
        }
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
            return;
        foreach (var money in _held)
            if (money.Amount > 0f)
                Credit(money);
    }

    private bool Credit(MoneyInFlight money)
    {
        if (Singleton<UIManager>.Instance?.CurrencyUI is not { } currency)
        {
            Debug.LogError($"-----> {name}: no money display to credit {money.Amount} through; it stays held.");
            return false;
        }
        currency.AddMoney(money.Take(), false);
        HapticManager.Haptic(HapticType.SoftImpact);
        return true;
    }

    private struct Waiter(int frames, MoneyInFlight money)
    {
        public int FramesLeft = frames;
        public readonly MoneyInFlight Money = money;
    }
}
