using System.Numerics;
using Platform.Objects;

/// <summary>
/// Builds the floor's cells when it is created, row 0 farthest back and the front row Y-1 nearest,
/// restores each cell, opens the row behind the front row at every start and the next row once a
/// row's last cell is bought.
/// </summary>
public sealed class GridManager : Singleton<GridManager>
{
    public IncrementalData? slotUnlockData;
    public Prefab? _gridCell;
    public Vector2Int gridSize = new(4, 4);
    public Vector3 gridOffset = new(1f, 0.2f, 1f);

    private MoneyRollSpawner? _moneyRollSpawner;

    public GridCell[][] Cells { get; private set; } = [];

    public GridRow[] gridRows { get; private set; } = [];

    public IncrementalData? SlotUnlockData
    {
        get => slotUnlockData;
        set => slotUnlockData = value;
    }

    public MoneyRollSpawner? MoneyRollSpawner => _moneyRollSpawner ??= GetComponent<MoneyRollSpawner>();

    public Action? OnRowUnlocked { get; set; }

    public Action<GridCell>? OnCellUnlocked { get; set; }

    /// <summary>Raised after a roll is placed in a cell.</summary>
    public Action? OnCellPlaced;

    protected override void Awake() => BuildGrid();

    protected override void Start()
    {
        OnCellUnlocked += CheckUnlockedCells;
        OnRowUnlocked += StretchSpinnerToOpenRows;
        var behindFront = gridSize.y - 2;
        if (behindFront >= 0 && behindFront < gridRows.Length)
            gridRows[behindFront].UnlockRow();
    }

    /// <summary>Opens the row behind when the last cell of a row other than row 0 was bought.</summary>
    public void CheckUnlockedCells(GridCell lastUnlocked)
    {
        var index = lastUnlocked.CellIndex;
        if (index.x == gridSize.x - 1 && index.y > 0)
            gridRows[index.y - 1].UnlockRow();
    }

    internal void RaiseCellUnlocked(GridCell cell) => OnCellUnlocked?.Invoke(cell);

    private void StretchSpinnerToOpenRows()
    {
        foreach (var row in gridRows)
            if (row.IsUnlocked)
                Singleton<SpinnerRubber>.Instance?.SwitchToScale(row.rowNumber);
    }

    private void BuildGrid()
    {
        gridSize = new Vector2Int(Math.Max(gridSize.x, 1), Math.Max(gridSize.y, 1));
        var (columns, rows) = (gridSize.x, gridSize.y);
        Cells = new GridCell[columns][];
        for (var x = 0; x < columns; x++)
            Cells[x] = new GridCell[rows];
        var p = transform.position;
        gridRows = GetComponentsInChildren<GridRow>(true).Where(r => r.transform.parent == transform).ToArray();
        if (_gridCell is null)
        {
            Platform.Logging.Debug.LogError($"-----> {name}: no cell template; the floor stays empty.");
            return;
        }
        for (var i = 0; i < columns * rows; i++)
        {
            var row = i / columns;
            var column = i - row * columns;
            var cellObject = Instantiate(_gridCell, transform);
            cellObject.transform.position = new Vector3(
                p.X - gridOffset.X * (columns - 1) * 0.5f + gridOffset.X * column,
                p.Y + gridOffset.Y * row,
                p.Z + gridOffset.Z * (rows - 1) * 0.5f - gridOffset.Z * row);
            var cell = cellObject.GetComponent<GridCell>()!;
            cell.CellIndex = new Vector2Int(column, row);
            cell.Row = Array.Find(gridRows, r => r.rowNumber == row);
            cell.Row?.Cells.Add(cell);
            cellObject.name += string.Format(System.Globalization.CultureInfo.InvariantCulture, "_{0}", i);
            Cells[column][row] = cell;
            cell.Load();
        }
        foreach (var gridRow in gridRows)
            gridRow.Init();
    }
}
