/*
 * Indexes the listed cards by upgrade type in Awake, so lookups return null before then; Start
 * uses that index to make each sale of the add card spawn a printer.
 */
using Platform.Logging;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>The upgrade cards by the type of their track; the clock reads the speed level through it.</summary>
public sealed class IncrementalManager : Singleton<IncrementalManager>
{
    public List<IncrementalCard> incrementalList = [];

    private readonly Dictionary<UpgradeType, IncrementalCard> _incrementalCards = [];
    private readonly Dictionary<UpgradeType, IncrementalData> _incrementalDatas = [];

    protected override void Awake()
    {
        foreach (var card in incrementalList)
        {
            if (card.incrementalData is not IncrementalData track)
            {
                Debug.LogError($"-----> {name}: card {card.name} has no upgrade track; it is left out.");
                continue;
            }
            // The first card in list order keeps the type. A later one is missing only from these
            // lookups; its own click handling does not depend on them.
            if (!_incrementalCards.TryAdd(track.upgradeType, card))
            {
                Debug.LogError($"-----> {name}: two cards sell {track.upgradeType}; {card.name} is left out.");
                continue;
            }
            // Reached only once the card is accepted, so both dictionaries hold the same keys.
            _incrementalDatas[track.upgradeType] = track;
        }
    }

    // Every bought level of the add card places a new printer.
    protected override void Start()
    {
        if (GetUpgradeCard(UpgradeType.Add) is not IncrementalCard add)
            return;
        // OnCurrency replaces any action set earlier; the card runs it after spending the price
        // and raising the level.
        if (Singleton<GridManager>.Instance?.MoneyRollSpawner is MoneyRollSpawner spawner)
            add.OnCurrency(spawner.AddNewMoneyRoll);
        else
            Debug.LogError($"-----> {name}: no grid with a roll spawner; a bought printer would go nowhere.");
    }

    public IncrementalCard? GetUpgradeCard(UpgradeType upgradeType) => _incrementalCards.GetValueOrDefault(upgradeType);

    public IncrementalData? GetUpgradeData(UpgradeType upgradeType) => _incrementalDatas.GetValueOrDefault(upgradeType);
}
