using System.Collections;
using System.Numerics;
using Platform.Logging;
using Platform.Objects;

/// <summary>
/// A printer standing in a cell. Its spawner prints a bill on every tick; the bills form a strip
/// that leaves along the lane, oldest first in <see cref="paperQueue"/>, until the cutter takes them.
/// </summary>
public sealed partial class MoneyRoll : Behaviour
{
    // The strip rolls back into the roll this many times faster than it prints.
    private const int RollBackSpeed = -30;

    public MoneyRollModel? moneyRollModel;
    public GameObject? particleHolder;
    public GameObject? modelHolder;
    public MoneyRollType moneyRollType;
    public GridCell? GridCell;
    public readonly Queue<MoneyPaper> paperQueue = new();
    public Vector3 followOffset = new(0f, 0f, 0.6f);
    public GridCell? highlightCell;

    private MoneyPaperSpawner? _moneyPaperSpawner;
    private MoneyRollManager? _manager;
    private KeptInstance<MoneyStackManager> _rails;

    public int SpeedMultiplier { get; set; } = 1;

    public bool IsRollingBack { get; set; }

    public bool IsBlackedOut { get; set; }

    public int Rollvalue => 1 << (int)moneyRollType;

    public MoneyRollModel? MoneyRollModel => moneyRollModel;

    public GameObject? ParticleHolder => particleHolder;

    public MoneyPaperSpawner? MoneyPaperSpawner => _moneyPaperSpawner ??= GetComponentInChildren<MoneyPaperSpawner>(true);

    /// <summary>The rail of this roll's lane reports full.</summary>
    public bool IsStackOnLaneFull
    {
        get
        {
            var stacks = _rails.Instance?.Stacks;
            var lane = GridCell?.CellIndex.x ?? -1;
            return stacks is not null && lane >= 0 && lane < stacks.Count && stacks[lane].IsFull;
        }
    }

    /// <summary>Stands a restored, bought or merged roll in <paramref name="gridCell"/> with the model of its level.</summary>
    public void Init(GridCell gridCell, int levelIndex)
    {
        gridCell.IsEmpty = false;
        GridCell = gridCell;
        moneyRollType = (MoneyRollType)levelIndex;
        gridCell.MoneyRoll = this;
        var catalogue = Singleton<MoneyRollManager>.Instance?.MoneyRollData.moneyRollData;
        if (catalogue is not null && levelIndex >= 0 && levelIndex < catalogue.Length && catalogue[levelIndex].moneyRollModel is Prefab model)
            moneyRollModel = Instantiate(model, modelHolder?.transform ?? transform).GetComponent<MoneyRollModel>();
        else
            Debug.LogError($"-----> {name}: the catalogue has no model for level {levelIndex}.");
        Singleton<GridManager>.Instance?.OnCellPlaced?.Invoke();
    }

    /// <summary>Moves the roll into another, empty cell, keeping its world position (the caller tweens it home).</summary>
    public void SetNewGrid(GridCell gridCell)
    {
        if (GridCell is not null)
        {
            GridCell.MoneyRoll = null;
            GridCell.IsEmpty = true;
        }
        gridCell.IsEmpty = false;
        gridCell.MoneyRoll = this;
        GridCell = gridCell;
        transform.SetParent(gridCell.transform, true);
        Singleton<GridManager>.Instance?.OnCellPlaced?.Invoke();
    }

    protected override void Start()
    {
        _manager = Singleton<MoneyRollManager>.Instance;
        _manager?.MoneyRolls.Add(this);
    }

    protected override void OnDestroy() => _manager?.MoneyRolls.Remove(this);

    public void DestroyMoneyRoll()
    {
        StopAllCoroutines();
        _manager?.MoneyRolls.Remove(this);
        Destroy(gameObject);
    }

    /// <summary>Rolls the strip back into the roll, then returns its bills to their pool; the strip then stands until printing starts again.</summary>
    public IEnumerator CloseAllPapers()
    {
        if (IsRollingBack)
            yield break;
        SpeedMultiplier = RollBackSpeed;
        IsRollingBack = true;
        MoneyPaperSpawner?.StopSpawningMoney();
        if (paperQueue.Count > 0)
        {
            var oldest = paperQueue.Peek();
            while (IsAlive(oldest) && oldest.gameObject.activeInHierarchy && oldest.transform.position.Z >= transform.position.Z && !oldest.IsCut)
                yield return null;
            while (paperQueue.Count > 0)
                paperQueue.Dequeue().ReturnToPool();
        }
        IsRollingBack = false;
        SpeedMultiplier = 0;
    }

    public void BlackOut()
    {
        IsBlackedOut = true;
        moneyRollModel?.BlackOut();
        foreach (var paper in paperQueue)
            paper.BlackOut();
    }

    public void Restore()
    {
        IsBlackedOut = false;
        moneyRollModel?.Restore();
        foreach (var paper in paperQueue)
            paper.Restore();
    }
}
