using KT.Ferro.UI.InGame;
using Platform.Objects;

/// <summary>
/// The rail of one lane. Cut bills slide to its gate, its packager packs them into bale layers, and
/// the layers stack up from the rail's base to its limit. A rail that fills closes its lid, which
/// multiplies every layer on it, and holds its lane's printers until a cash-out empties it.
/// </summary>
public sealed class MoneyStack : Behaviour
{
    private const float SlideSeconds = 0.6f;

    public Transform? gate;
    public MoneyBalePackager? moneyBalePackager;
    public MoneyStackCap? moneyStackCap;

    /// <summary>Capacity in whole bales.</summary>
    public int stackLimit = 6;

    /// <summary>The rail's turn in the cash-out's stagger.</summary>
    public int stackNumber;

    public GameObject? fullAlert;
    public FillBar? fillBar;

    /// <summary>The layers on the rail, oldest (highest) first.</summary>
    public Queue<MoneyBale> stackedBales = new();

    // The evolution builds the replacing layers here, then the two queues swap.
    private Queue<MoneyBale> _evolved = new();

    // Filling or full; the alert shows it, but a rail without one must still multiply once per fill.
    private bool _full;
    private float _income;
    private bool _incomeKnown;

    public Queue<MoneyPaper> PapersOnQueue { get; } = new();

    public Transform? Gate
    {
        get => gate;
        set => gate = value;
    }

    /// <summary>How many layers the rail holds when full: its bales times the bills of a bale.</summary>
    public int StackLimit => stackLimit * RemoteConfigManager.PaperCountInBale;

    public bool IsStackFull => IsStackFullAt(RemoteConfigManager.PaperCountInBale);

    /// <summary>Full, and a bale's worth of bills waits at the packager or on the way to it: the lane's printers hold.</summary>
    /// <remarks>Every printer's strip, spinning part and tick ask this of their lane each frame: the bale size is read once.</remarks>
    public bool IsFull
    {
        get
        {
            var perBale = RemoteConfigManager.PaperCountInBale;
            return IsStackFullAt(perBale) && (moneyBalePackager?.CapacityCount ?? 0) + PapersOnQueue.Count >= perBale;
        }
    }

    private bool IsStackFullAt(int perBale) => stackedBales.Count >= stackLimit * perBale;

    /// <summary>Takes a cut bill: it slides to the gate, where the packager takes it.</summary>
    public void AddToRail(MoneyPaper paperToAdd)
    {
        PapersOnQueue.Enqueue(paperToAdd);
        var to = gate ?? transform;
        paperToAdd.transform.SetParent(to, true);
        paperToAdd.SlideTo(this, to.position, SlideSeconds);
    }

    /// <summary>The slide of a bill has ended at the gate.</summary>
    internal void OnArrived(MoneyPaper paper)
    {
        if (moneyBalePackager is not null)
        {
            moneyBalePackager.AddToPackager(paper);
            return;
        }
        // A rail without a packager can make nothing of the bill; keep the queue true to what is on the way.
        PapersOnQueue.TryDequeue(out _);
        paper.ReturnToPool();
    }

    /// <summary>
    /// Puts a layer at the base of the rail, raising the ones already there. A layer offered to a full
    /// rail (the bale size was retuned while it filled) is stacked all the same: it carries money.
    /// </summary>
    public void AddToStack(MoneyBale baleToAdd)
    {
        baleToAdd.transform.SetParent(transform, true);
        if (stackedBales.Count > 0)
            ShiftAhead();
        baleToAdd.transform.position = transform.position;
        stackedBales.Enqueue(baleToAdd);
        _incomeKnown = false;
        SetFillBar();
    }

    /// <summary>Raises every layer by one layer's height along its own up axis.</summary>
    public void ShiftAhead()
    {
        var step = 0.1f / RemoteConfigManager.PaperCountInBale;
        foreach (var bale in stackedBales)
            bale.transform.position += bale.transform.up * step;
    }

    public void SetFillBar() => fillBar?.SetFillBar(StackLimit == 0 ? 0f : (float)stackedBales.Count / StackLimit, 0.1f);

    /// <summary>The sum of the layers' values, in their order; kept until the layers or their values change, as the total is asked for every frame.</summary>
    public float CalculateIncome()
    {
        if (_incomeKnown)
            return _income;
        var sum = 0f;
        foreach (var bale in stackedBales)
            sum += bale.Value;
        (_income, _incomeKnown) = (sum, true);
        return sum;
    }

    /// <summary>Empties the rail: every layer flies to the pipe in this rail's turn. The sum of the layers' values and their number.</summary>
    public (float Sum, float Count) CashOut()
    {
        var sum = 0f;
        var count = 0f;
        _incomeKnown = false;
        while (stackedBales.TryDequeue(out var bale))
        {
            sum += bale.Value;
            count++;
            bale.CashOutAnimation(stackNumber);
        }
        Singleton<MoneyStackManager>.Instance?.RaiseCashOut();
        return (sum, count);
    }

    protected override void Update()
    {
        if (IsStackFull && !_full)
            BecomeFull();
        else if (!IsStackFull && _full)
        {
            _full = false;
            moneyStackCap?.Open();
            SetFillBar();
            fullAlert?.SetActive(false);
            moneyBalePackager?.PackWaiting();
        }
    }

    // Once per fill: the lid closes and multiplies every layer, top one first, then the next multiplier is drawn.
    private void BecomeFull()
    {
        _full = true;
        fullAlert?.SetActive(true);
        var cap = moneyStackCap;
        cap?.Close();
        var multiplier = cap?.Multiplier ?? 1;
        var delay = 0.2f;
        var step = 0.02f / RemoteConfigManager.PaperCountInBale;
        while (stackedBales.TryDequeue(out var bale))
        {
            _evolved.Enqueue(multiplier > 1 ? bale.EvolveBale(multiplier - 1, delay) : bale);
            delay += step;
        }
        (stackedBales, _evolved) = (_evolved, stackedBales);
        _incomeKnown = false;
        cap?.RandomizeMultiplier();
    }
}
