using KT.Ferro.Analytics;
using KT.Ferro.Economy;
using KT.Ferro.UI;
using MarlinSDK;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>
/// An upgrade card: sells the next level of its track through the money display. It shows the level
/// ("Lv.1" for index 0), the price or "FREE", and a grey overlay while it cannot be bought, which it
/// re-checks whenever the money changes.
/// </summary>
public class IncrementalCard : Behaviour
{
    public const string FreeText = "FREE";

    public Button? currencyButton;
    public Label? priceLabel;
    public Label? levelLabel;
    public GameObject? disabledCard;
    public IncrementalData? incrementalData;

    /// <summary>Run after each successful purchase; set with <see cref="OnCurrency"/>.</summary>
    public Action? OnCurrencyPurchase;

    protected override void Start()
    {
        if (incrementalData is null)
            Debug.LogError($"-----> {name}: the card has no upgrade track; it cannot be bought.");
        currencyButton?.onClick.AddListener(CurrencyPurchase);
        UpdateCardData();
        CheckForMoney();
        GameEconomy.OnPlayerMoneyUpdate += CheckForMoney;
        // A retune changes the prices: the card shows what a click would charge.
        MarlinCore.onRemoteConfigLoaded += UpdateCardData;
    }

    protected override void OnDestroy()
    {
        GameEconomy.OnPlayerMoneyUpdate -= CheckForMoney;
        MarlinCore.onRemoteConfigLoaded -= UpdateCardData;
    }

    protected int Price => incrementalData?.CalculatePrice() ?? 0;

    protected bool CanAfford => incrementalData is not null && GameEconomy.HasPlayerEnoughMoney(Price);

    /// <summary>The overlay shows exactly while the player cannot pay the price.</summary>
    public virtual void CheckForMoney() => disabledCard?.SetActive(!CanAfford);

    /// <summary>Makes <paramref name="action"/> the one run after each purchase.</summary>
    public virtual IncrementalCard OnCurrency(Action action)
    {
        OnCurrencyPurchase = action;
        return this;
    }

    public virtual void OnDisabledCardClicked() => FailClickAnim();

    public virtual void FailClickAnim() => ClickAnimations.Fail(transform);

    /// <summary>
    /// The buy click: refused while the overlay shows, or when the money no longer covers the price
    /// (prices can change after the money last did); otherwise spends the price, raises the level,
    /// runs the purchase action and reports it.
    /// </summary>
    public virtual void CurrencyPurchase()
    {
        if (disabledCard is { activeSelf: true })
        {
            OnDisabledCardClicked();
            return;
        }
        var currency = Singleton<UIManager>.Instance?.CurrencyUI;
        if (incrementalData is not IncrementalData track || currency is null || !CanAfford)
        {
            if (currency is null)
                Debug.LogError($"-----> {name}: no money display to pay through; nothing was bought.");
            CheckForMoney();
            OnDisabledCardClicked();
            return;
        }
        currency.SpendMoney(Price, true);
        track.CurrentIndex++;
        UpdateCardData();
        ClickAnimations.Success(transform);
        OnCurrencyPurchase?.Invoke();
        AnalyticsManager.CustomEvent("buttonClicked_" + track.upgradeType, track.CurrentIndex);
    }

    /// <summary>"Lv." and the level index plus one.</summary>
    public virtual void SetLevel()
    {
        if (levelLabel is not null && incrementalData is not null)
            levelLabel.text = "Lv." + (incrementalData.CurrentIndex + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Re-checks the overlay, writes the price ("FREE" at 0) and the level.</summary>
    public void UpdateCardData()
    {
        CheckForMoney();
        if (priceLabel is not null && incrementalData is not null)
        {
            var price = Price;
            priceLabel.text = price == 0 ? FreeText : MoneyFormatter.FormatMoney(price, null, 3);
        }
        SetLevel();
    }
}
