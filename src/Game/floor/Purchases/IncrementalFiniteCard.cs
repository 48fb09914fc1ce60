using Platform.Objects;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>A card whose track has a top level: once there it hides its price, shows its max mark and stays disabled.</summary>
public class IncrementalFiniteCard : IncrementalCard
{
    public List<GameObject> closeOnMax = [];
    public GameObject? maxText;

    protected bool _maxedOut;

    public bool IsMaxedOut => _maxedOut;

    public override void CheckForMoney() => disabledCard?.SetActive(!CanAfford || _maxedOut);

    /// <summary>The level text, then maxed once the index reaches <see cref="IncrementalData.MaxLevel"/> (-1: never).</summary>
    public override void SetLevel()
    {
        base.SetLevel();
        if (incrementalData is IncrementalData track)
            ToggleMax(track.MaxLevel != -1 && track.CurrentIndex >= track.MaxLevel);
    }

    public virtual void ToggleMax(bool value)
    {
        foreach (var closed in closeOnMax)
            closed.SetActive(!value);
        _maxedOut = value;
        CheckForMoney();
        maxText?.SetActive(value);
    }
}
