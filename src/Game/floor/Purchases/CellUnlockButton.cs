using KT.Ferro.Economy;
using KT.Ferro.UI;
using KTFerro.UI.Scripts.IncrementalUI;
using MarlinSDK;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

/// <summary>A row's buy button for its next locked cell, at the one cell price of the whole floor; grey while that price is out of reach.</summary>
public sealed class CellUnlockButton : Behaviour
{
    public GridRow? row;
    public GameObject? disabled;
    public Button? lockButton;

    protected override void Start()
    {
        GameEconomy.OnPlayerMoneyUpdate += CheckMoney;
        MarlinCore.onRemoteConfigLoaded += Retuned;
        CheckMoney();
    }

    protected override void OnDestroy()
    {
        GameEconomy.OnPlayerMoneyUpdate -= CheckMoney;
        MarlinCore.onRemoteConfigLoaded -= Retuned;
    }

    // A retune changes the cell price: the row shows the new one and the overlay follows it.
    private void Retuned()
    {
        row?.SetCanvas();
        CheckMoney();
    }

    /// <summary>
    /// The unlock click: with the price covered and a cell left to buy, spends it and opens the cell;
    /// otherwise refuses. A stored counter that points past the row's cells counts as nothing left,
    /// so no money is taken for a cell that is not there.
    /// </summary>
    public void UnlockCell()
    {
        var currency = Singleton<UIManager>.Instance?.CurrencyUI;
        if (row is null || currency is null)
        {
            Debug.LogError($"-----> {name}: no row or no money display; nothing was bought.");
            ClickAnimations.Fail(transform);
            return;
        }
        var price = row.CurrentCellPrice;
        var next = row.LastUnlocked + 1;
        if (!GameEconomy.HasPlayerEnoughMoney(price) || next < 0 || next >= row.Cells.Count)
        {
            ClickAnimations.Fail(transform);
            return;
        }
        currency.SpendMoney(price, true);
        ClickAnimations.Success(transform);
        row.UnlockCell();
        // The cell price has just gone up; the overlay follows it at once rather than at the next change of money.
        CheckMoney();
    }

    /// <summary>Shows the overlay exactly while the cell price is out of reach; the object is touched only when that changes.</summary>
    private void CheckMoney()
    {
        if (disabled is null || row is null)
            return;
        var unaffordable = !GameEconomy.HasPlayerEnoughMoney(row.CurrentCellPrice);
        if (disabled.activeSelf != unaffordable)
            disabled.SetActive(unaffordable);
    }
}
