using System.Globalization;
using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.UI;

/// <summary>
/// Collects the bills arriving at its rail's gate and, with a bale's worth, packs them into bale
/// layers on the rail, highest value first. A bill that arrives while a full bale's worth already
/// waits (its rail was full) is held for the next bale, so no printed money is lost; what waits is
/// packed as soon as a cash-out has emptied the rail, so the holding never outgrows a rail's worth.
/// </summary>
public sealed class MoneyBalePackager : Behaviour
{
    public MoneyStack? stack;
    public Label? capacityLabel;

    /// <summary>The bills held for the bale being gathered, in arrival order.</summary>
    public List<MoneyPaper> paperList = [];

    // Bills that came while the bale being gathered was already complete, oldest first.
    private readonly Queue<MoneyPaper> _heldOver = new();
    private MoneyStackManager? _manager;

    public int CapacityCount => paperList.Count;

    /// <summary>Bills waiting for a later bale, beyond the one being gathered.</summary>
    public int HeldOverCount => _heldOver.Count;

    protected override void Start()
    {
        _manager = Singleton<MoneyStackManager>.Instance;
        if (_manager is not null)
            _manager.OnCashOut += SetCapacity;
        SetCapacity();
    }

    protected override void OnDestroy()
    {
        if (_manager is not null)
            _manager.OnCashOut -= SetCapacity;
    }

    /// <summary>A bill's slide to the gate has ended: it joins the bale being gathered, which is packed once complete on a rail with room.</summary>
    public void AddToPackager(MoneyPaper paper)
    {
        if (paperList.Count < RemoteConfigManager.PaperCountInBale)
            paperList.Add(paper);
        else
            _heldOver.Enqueue(paper);
        stack?.PapersOnQueue.TryDequeue(out _);
        PackWaiting();
    }

    /// <summary>
    /// Packs every complete bale waiting while the rail has room: on a bill's arrival, and at once when
    /// a cash-out has emptied the rail, so bills held over refill it before its lane prints again.
    /// </summary>
    public void PackWaiting()
    {
        // Bills held over refill the bale after a pack, so that one may be complete at once as well.
        while (paperList.Count > 0 && paperList.Count >= RemoteConfigManager.PaperCountInBale && stack is { IsStackFull: false })
            PackageBale();
        SetCapacity();
    }

    /// <summary>Turns every held bill into a layer on the rail, highest value first; each run of equal values shares one slant.</summary>
    public void PackageBale()
    {
        if (stack is null)
            return;
        SortByValue(paperList);
        var random = World.Current.Random;
        var yaw = Yaw(random);
        var previous = float.NaN;
        var tiers = Singleton<MoneyRollManager>.Instance?.MoneyRollData.moneyRollData.Length ?? 10;
        foreach (var paper in paperList)
        {
            if (paper.Value != previous)
                yaw = Yaw(random);
            previous = paper.Value;
            var at = paper.transform.position;
            paper.ReturnToPool();
            var layer = MoneyBale.Create(MoneyBale.TierOf(paper.Value, tiers), at, Quaternion.Identity, stack.transform, paper.Value);
            if (layer is null)
                continue;
            layer.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * (MathF.PI / 180f));
            layer.GrowIn(0.3f);
            layer.transform.position = stack.transform.position;
            stack.AddToStack(layer);
        }
        paperList.Clear();
        while (paperList.Count < RemoteConfigManager.PaperCountInBale && _heldOver.TryDequeue(out var held))
            paperList.Add(held);
        SetCapacity();
    }

    /// <summary>"FULL" while the rail holds its lane; otherwise the bills gathered out of a bale's worth ("3/5").</summary>
    public void SetCapacity()
    {
        if (capacityLabel is null)
            return;
        if (stack is { IsFull: true })
        {
            capacityLabel.SetText("FULL");
            return;
        }
        Span<char> text = stackalloc char[24];
        CapacityCount.TryFormat(text, out var held, default, CultureInfo.InvariantCulture);
        text[held] = '/';
        RemoteConfigManager.PaperCountInBale.TryFormat(text[(held + 1)..], out var bale, default, CultureInfo.InvariantCulture);
        capacityLabel.SetText(text[..(held + 1 + bale)]);
    }

    private static float Yaw(Random random) => -10f + 20f * random.NextSingle();

    // Highest value first, equal values in arrival order (a stable insertion sort: a bale is a handful of bills).
    private static void SortByValue(List<MoneyPaper> papers)
    {
        for (var i = 1; i < papers.Count; i++)
        {
            var paper = papers[i];
            var j = i - 1;
            while (j >= 0 && papers[j].Value < paper.Value)
            {
                papers[j + 1] = papers[j];
                j--;
            }
            papers[j + 1] = paper;
        }
    }
}
