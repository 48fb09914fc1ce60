using System.Numerics;
using _Main.Scripts.GamePlay.Inputs;
using KT.Ferro.Haptic;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Particles;
using Platform.Objects;
using Platform.Rendering;
using Platform.Storage;
using Platform.Tweening;

/// <summary>
/// One cell of the floor: locked or bought, empty or holding a roll. Its stored keys are written
/// the moment any of that changes, so a process that ends abruptly keeps the player's printers.
/// </summary>
public sealed class GridCell : Behaviour
{
    public GridCellGhost? ghost;
    public GameObject? modelHolder;
    public Renderer? slotRenderer;
    public Prefab? _moneyRollTemplate;

    /// <summary>The scale a slot settles back to after a drop, with its colour white; the slot template rests there too.</summary>
    public static readonly Vector3 SlotRestingScale = new(1.5f, 1.4f, 1.4f);

    private bool isUnlocked;
    private bool _isEmpty = true;
    private MoneyRoll? _moneyRoll;
    private bool _loading;
    private MoneyStackManager? _stacks;
    private PlayerInput? _input;

    public Vector2Int CellIndex { get; set; }

    public GridRow? Row { get; set; }

    /// <summary>The ghost models by their property name; <see cref="ghost"/> is the field the template fills. Both names are part of the cell's interface.</summary>
    public GridCellGhost? Ghost
    {
        get => ghost;
        set => ghost = value;
    }

    public bool IsEmpty
    {
        get => _isEmpty;
        set
        {
            _isEmpty = value;
            SaveUnlessLoading();
        }
    }

    public MoneyRoll? MoneyRoll
    {
        get => _moneyRoll;
        set
        {
            _moneyRoll = value;
            SaveUnlessLoading();
        }
    }

    public bool IsUnlocked
    {
        get => isUnlocked;
        set
        {
            isUnlocked = value;
            modelHolder?.SetActive(value);
            SaveUnlessLoading();
        }
    }

    private readonly NamedKey _emptyKey = new("_isEmpty");
    private readonly NamedKey _unlockedKey = new("_isUnlocked");
    private readonly NamedKey _rollTypeKey = new("_moneyRollType");

    private string EmptyKey => _emptyKey.Of(name);
    private string UnlockedKey => _unlockedKey.Of(name);
    private string RollTypeKey => _rollTypeKey.Of(name);

    public void Init() => Load();

    /// <summary>Reads the cell's keys and stands its saved roll in it.</summary>
    public void Load()
    {
        _loading = true;
        try
        {
            var grid = Singleton<GridManager>.Instance;
            var frontRow = grid is not null && CellIndex.y == grid.gridSize.y - 1;
            IsEmpty = StoredSettings.GetInt(EmptyKey, 1) != 0;
            IsUnlocked = StoredSettings.GetInt(UnlockedKey, frontRow ? 1 : 0) != 0;
            if (IsUnlocked && !IsEmpty && _moneyRollTemplate is not null)
            {
                var level = StoredSettings.GetInt(RollTypeKey, 0);
                if (IsKnownLevel(level))
                {
                    var roll = Instantiate(_moneyRollTemplate, transform).GetComponent<MoneyRoll>();
                    roll?.transform.localPosition = Vector3.Zero;
                    roll?.Init(this, level);
                }
                else
                {
                    Debug.LogWarning($"{name}: stored roll level {level} is not a known level; the cell is left empty.");
                    IsEmpty = true;
                    // Stored at once, so the next start does not report it again.
                    StoredSettings.SetInt(EmptyKey, 1);
                }
            }
        }
        finally
        {
            _loading = false;
        }
    }

    private static bool IsKnownLevel(int level) => level >= (int)MoneyRollType.Level01 && level <= (int)MoneyRollType.Level10;

    public void Save()
    {
        StoredSettings.SetInt(EmptyKey, IsEmpty ? 1 : 0);
        StoredSettings.SetInt(UnlockedKey, IsUnlocked ? 1 : 0);
        if (!IsEmpty && MoneyRoll is not null)
            StoredSettings.SetInt(RollTypeKey, (int)MoneyRoll.moneyRollType);
    }

    /// <summary>Opens a bought cell with a pop of its slot and confetti; a cell already open stays as it is.</summary>
    public void UnlockCell()
    {
        if (IsUnlocked)
            return;
        IsUnlocked = true;
        if (modelHolder is not null)
        {
            var slot = modelHolder.transform;
            var own = slot.localScale;
            slot.localScale = new Vector3(0.01f);
            slot.DOScale(own, 0.3f);
        }
        if (Singleton<ParticlePooler>.Instance is ParticlePooler particles &&
            particles.Spawn("Confetti", transform.position, Quaternion.Identity, particles.transform) is ParticleSystem confetti)
            confetti.transform.localScale = new Vector3(0.4f);
        HapticManager.Haptic(HapticType.SoftImpact);
    }

    /// <summary>Pick-up listener: an empty cell shows nothing until the held roll is over it.</summary>
    public void IndicateEmpty()
    {
    }

    /// <summary>Pick-up listener: darkens this cell's roll unless it is the held roll or of its level (a merge target).</summary>
    public void IndicateMerge()
    {
        var held = Singleton<Player>.Instance?.PlayerInput?.selectedMoneyRoll;
        if (held is null || IsEmpty || !IsUnlocked || held.GridCell == this || MoneyRoll is not MoneyRoll roll)
            return;
        if (roll.moneyRollType != held.moneyRollType)
            roll.BlackOut();
    }

    /// <summary>Release listener: lights the roll again and settles the slot back to its resting scale and colour.</summary>
    public void StopIndicating()
    {
        MoneyRoll?.Restore();
        if (modelHolder is not null)
        {
            Tweens.Kill(modelHolder.transform, complete: true);
            modelHolder.transform.DOScale(SlotRestingScale, 0.3f);
        }
        if (slotRenderer is not null)
        {
            var surface = slotRenderer.material;
            Tweens.Kill(surface, complete: true);
            surface.DOColor(Color.white, 0.2f);
        }
    }

    protected override void Start()
    {
        _stacks = Singleton<MoneyStackManager>.Instance;
        if (_stacks is not null)
            _stacks.OnCashOut += Save;
        _input = Singleton<Player>.Instance?.PlayerInput;
        if (_input is not null)
        {
            _input.OnMouseDown += IndicateEmpty;
            _input.OnMouseDown += IndicateMerge;
            _input.OnMouseUp += StopIndicating;
        }
    }

    protected override void OnDestroy()
    {
        if (_stacks is not null)
            _stacks.OnCashOut -= Save;
        if (_input is not null)
        {
            _input.OnMouseDown -= IndicateEmpty;
            _input.OnMouseDown -= IndicateMerge;
            _input.OnMouseUp -= StopIndicating;
        }
        Save();
    }

    private void SaveUnlessLoading()
    {
        if (!_loading)
            Save();
    }
}
