using System.Globalization;
using KT.Ferro.Analytics;
using Platform.Logging;
using Platform.Objects;
using Platform.Storage;
using Platform.UI;

/// <summary>
/// One row of cells: closed, open for buying its cells one at a time from column 0, partly bought,
/// full. Its counters are stored under its object's name.
/// </summary>
public sealed class GridRow : Behaviour
{
    public int rowNumber;
    public GameObject? spinnerStick;
    public GameObject? spinnerHolder;
    public GameObject? canvas;
    public GameObject? dashedLine;
    public Label? priceLabel;
    public CellUnlockButton? cellUnlockButton;

    public List<GridCell> Cells { get; } = [];

    public int RowNumber
    {
        get => rowNumber;
        set => rowNumber = value;
    }

    public bool IsUnlocked => StoredSettings.GetInt(name + "_isUnlocked", 0) != 0;

    /// <summary>Index in <see cref="Cells"/> of the last bought cell, -1 for none; setting it stores it and refreshes the row.</summary>
    public int LastUnlocked
    {
        get => StoredSettings.GetInt(name + "_lastUnlocked", -1);
        set
        {
            StoredSettings.SetInt(name + "_lastUnlocked", value);
            SetCanvas();
        }
    }

    public float CurrentCellPrice => Singleton<GridManager>.Instance?.SlotUnlockData?.CalculatePrice() ?? 0f;

    private static int RowCount => Singleton<GridManager>.Instance?.gridSize.y ?? 1;

    protected override void Start() => Init();

    public void Init()
    {
        ShowPrice();
        if (IsUnlocked)
            canvas?.SetActive(false);
        SetCanvas();
    }

    /// <summary>Opens the row for buying.</summary>
    public void UnlockRow()
    {
        var fromFront = RowCount - rowNumber;
        if (rowNumber != fromFront)
            AnalyticsManager.CustomEvent("rowUnlocked_" + fromFront.ToString(CultureInfo.InvariantCulture), 0);
        StoredSettings.SetInt(name + "_isUnlocked", 1);
        SetCanvas();
    }

    public void SetCanvas()
    {
        ShowPrice();
        var last = LastUnlocked;
        canvas?.SetActive(IsUnlocked && last < Cells.Count - 1);
        dashedLine?.SetActive(last == -1);
        var showsSpinners = last != -1 || rowNumber == RowCount - 1;
        if (showsSpinners)
            Singleton<SpinnerRubber>.Instance?.SwitchToScale(rowNumber);
        spinnerStick?.SetActive(showsSpinners);
        spinnerHolder?.SetActive(showsSpinners);
    }

    /// <summary>
    /// Buys the next cell; the caller has checked the balance, spent the price and checked the row is not full.
    /// A full row (or a stored counter that points nowhere) changes nothing, so no progress is stored for a cell that is not there.
    /// </summary>
    public void UnlockCell()
    {
        var last = LastUnlocked;
        var next = last + 1;
        if (next < 0 || next >= Cells.Count)
        {
            Debug.LogWarning($"{name}: no cell to buy after index {last.ToString(CultureInfo.InvariantCulture)} of {Cells.Count.ToString(CultureInfo.InvariantCulture)}; nothing changed.");
            return;
        }
        var grid = Singleton<GridManager>.Instance;
        if (grid?.SlotUnlockData is IncrementalData track)
            track.CurrentIndex++;
        LastUnlocked = next;
        var cell = Cells[next];
        cell.UnlockCell();
        grid?.RaiseCellUnlocked(cell);
    }

    private void ShowPrice()
    {
        if (priceLabel is not null)
            priceLabel.text = MoneyFormatter.FormatMoney(CurrentCellPrice, null, 3);
    }
}
