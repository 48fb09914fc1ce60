using System.Collections;
using System.Globalization;
using System.Numerics;
using KT.Ferro.Utilities;
using Platform.Objects;

/// <summary>
/// One cash-out, stepped across frames: the rails empty into the pipe at once and the cumulative
/// revenue grows; after the flights the pipe pumps, one pump per 40 bales of layers, and the last
/// pump carries the money. Written as a reusable routine so that cashing out makes no garbage.
/// </summary>
internal sealed class CashOutRun : IEnumerator
{
    private const float PumpGap = 0.1f;
    private static readonly Quaternion VacuumTurn = EulerAngles.ToQuaternion(new Vector3(0f, -90f, -90f));

    private readonly MoneyStackManager _manager;
    private Step _step;
    private float _income;
    private float _count;
    private MoneyInFlight? _money;
    private object? _current;

    public CashOutRun(MoneyStackManager manager) => _manager = manager;

    private enum Step
    {
        Empty,
        Pump,
        Ended,
    }

    public object? Current => _current;

    public float TotalIncome => _income;

    public float TotalCount => _count;

    public CashOutRun Begin()
    {
        _step = Step.Empty;
        _current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.Empty:
                return EmptyRails();
            case Step.Pump:
                return PumpOnce();
            default:
                return false;
        }
    }

    public void Reset() => Begin();

    private bool EmptyRails()
    {
        _income = 0f;
        _count = 0f;
        var rails = _manager.Stacks;
        foreach (var rail in rails)
        {
            var (sum, count) = rail.CashOut();
            _income += sum;
            _count += count;
        }
        StoredKeys.CumulativeRevenue += _income;
        if (!(_income > 0f))
            return End();
        var pipeStart = _manager.PipeStart?.position ?? _manager.transform.position;
        if (Singleton<ParticlePooler>.Instance is { } particles)
            particles.Spawn("Vacuum", pipeStart - 1.2f * Vector3.UnitX, VacuumTurn, particles.transform);
        if (Singleton<ObjectPoolerAPI>.Instance?.Spawn(Floating.PoolTag, pipeStart + Vector3.UnitY, _manager.transform)?.GetComponent<Floating>() is { } floating)
            FloatIncome(floating, _income);
        _money = Singleton<PumpManager>.Instance?.Hold(_income);
        _step = Step.Pump;
        _current = BetterWaitForSeconds.Wait(_manager.CashOutDurationBase + _manager.CashOutDurationIncrement * (rails.Count - 1));
        return true;
    }

    // The chunks are 40 bales of layers; only the pump that empties the count carries the money.
    private bool PumpOnce()
    {
        if (!(_count > 0f))
            return End();
        var chunk = Math.Max(1f, Math.Min(_count, 40f * RemoteConfigManager.PaperCountInBale));
        _count -= chunk;
        if (Singleton<PumpManager>.Instance is { } pump)
        {
            if (_count == 0f && _money is not null)
                pump.PumpIt(_money);
            else
                pump.PumpIt(0f);
        }
        _current = BetterWaitForSeconds.Wait(PumpGap);
        return true;
    }

    private bool End()
    {
        _step = Step.Ended;
        _current = null;
        _money = null;
        _manager.Recycle(this);
        return false;
    }

    /// <summary>"$" and the amount as the default float-to-text conversion writes it, not the money formatter.</summary>
    private static void FloatIncome(Floating floating, float income)
    {
        Span<char> text = stackalloc char[48];
        text[0] = '$';
        income.TryFormat(text[1..], out var written, default, CultureInfo.CurrentCulture);
        floating.Float(text[..(written + 1)]);
    }
}
