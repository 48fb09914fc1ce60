/*
 * Keeps a roll's strip of bills running: the spawner's own transform is the strip, and new bills
 * are parented to it, so moving it carries them. Each clock tick calls SpawnMoney, which squares
 * the strip up with the roll and then holds or prints one bill into the roll's paperQueue, while
 * Update moves the strip between ticks. Both reckon with half a bill length per tick, which keeps
 * the spacing even. Ticks arrive only between StartSpawningMoney and StopSpawningMoney.
 */
using System.Numerics;
using Platform.Objects;
using Platform.Timing;

/// <summary>Prints its roll's bills on every tick and carries the uncut strip along the lane each frame.</summary>
public sealed class MoneyPaperSpawner : Behaviour
{
    private static readonly string[] PoolTags = Enumerable.Range(0, 10).Select(level => "MoneyPaper" + level).ToArray();

    public MoneyRoll? roll;
    public bool isMoving;
    public GameObject? lastPaper;

    private TimeManager? _clock;
    private KeptInstance<TimeManager> _ticks;
    private KeptInstance<MoneyRollManager> _rolls;
    private KeptInstance<ObjectPoolerAPI> _pooler;
    private KeptInstance<GridManager> _grid;

    /// <summary>The pool tag of a level's bills: "MoneyPaper" and the level's number.</summary>
    public static string PoolTagOf(MoneyRollType level) => (int)level is var i && i >= 0 && i < PoolTags.Length ? PoolTags[i] : "MoneyPaper" + i;

    protected override void Start() => StartSpawningMoney();

    protected override void OnDestroy() => StopSpawningMoney();

    /// <summary>Joins the clock; a spawner already started is not subscribed twice, so it never prints twice a tick.</summary>
    public void StartSpawningMoney()
    {
        if (isMoving)
            return;
        // With no clock yet, isMoving stays false, so a later call can still subscribe.
        _clock = Singleton<TimeManager>.Instance;
        if (_clock is null)
            return;
        _clock.OnTimerActivated += SpawnMoney;
        isMoving = true;
    }

    public void StopSpawningMoney()
    {
        if (_clock is not null)
            _clock.OnTimerActivated -= SpawnMoney;
        // Forgotten so that the first tick after a restart does not shift the strip to line up a
        // bill from the earlier run.
        lastPaper = null;
        isMoving = false;
    }

    public void SpawnMoney()
    {
        if (roll is null)
            return;
        if (lastPaper is not null)
        {
            // A bill printed half a length behind the roll should be level with it one tick later;
            // d is the drift left by uneven frames, taken out before the next bill is placed.
            var d = lastPaper.transform.position.Z - roll.transform.position.Z;
            if (d != 0f)
                transform.position -= transform.forward * d;
        }
        if (roll.IsRollingBack || roll.IsStackOnLaneFull)
        {
            if (roll.particleHolder is { activeSelf: false } shown)
                shown.SetActive(true);
            return;
        }
        if (roll.particleHolder is { activeSelf: true } hidden)
            hidden.SetActive(false);
        roll.SpeedMultiplier = 1;
        Print(roll);
    }

    private void Print(MoneyRoll owner)
    {
        var manager = _rolls.Instance;
        var pooler = _pooler.Instance;
        if (manager is null || pooler is null)
            return;
        var tag = PoolTagOf(owner.moneyRollType);
        var at = owner.transform.position - new Vector3(0f, 0f, manager.MoneySize * 0.5f);
        var copy = pooler.Spawn(tag, at, Quaternion.Identity, transform);
        var paper = copy?.GetComponent<MoneyPaper>();
        if (paper is null)
            return;
        lastPaper = copy;
        var rows = _grid.Instance?.gridSize.y ?? 1;
        var row = owner.GridCell?.CellIndex.y ?? rows - 1;
        // Width shrinks 5% per row before the last: with 3 rows, row 0 gives 0.9 and row 2 gives
        // 1. Without a cell it stays 1.
        paper.transform.localScale = new Vector3(1f - 0.05f * (rows - 1 - row), 1f, 1f);
        paper.Value = owner.Rollvalue;
        paper.Roll = owner;
        paper.PoolTag = tag;
        paper.IsCut = false;
        if (owner.IsBlackedOut)
            paper.BlackOut();
        owner.paperQueue.Enqueue(paper);
    }

    protected override void Update()
    {
        if (roll is null || _rolls.Instance is not MoneyRollManager manager || _ticks.Instance is not TimeManager clock)
            return;
        // A full lane stops forward travel but still lets the strip run back: 1 becomes 0, -3
        // stays -3.
        var m = roll.IsStackOnLaneFull ? Math.Min(roll.SpeedMultiplier, 0) : roll.SpeedMultiplier;
        // A stopped strip stays put: setting its place to itself would only round it through its parent's inverse.
        if (m == 0)
            return;
        // With bill length 2, a 1 s tick, a 0.02 s frame, no error and m = 1, the step is 0.02.
        var step = 0.5f * manager.MoneySize / clock.TimerBaseWithMultiplier * (Time.deltaTime + clock.CurrentError) * m;
        transform.position += transform.forward * step;
    }
}
