using System.Numerics;
using Platform.Objects;
using Platform.Tweening;

/// <summary>Stands a newly bought level-1 roll in the first free cell.</summary>
public sealed class MoneyRollSpawner : Behaviour
{
    public Prefab? _moneyRoll;

    /// <summary>The add-roll card calls this only once it has checked that a free cell exists.</summary>
    public void AddNewMoneyRoll()
    {
        var cell = ArrayUtils.GetRandomEmptyCell();
        if (cell is null || _moneyRoll is null)
        {
            Platform.Logging.Debug.LogWarning("-----> No free cell for a new money roll.");
            return;
        }
        var roll = Instantiate(_moneyRoll, cell.transform).GetComponent<MoneyRoll>();
        if (roll is null)
            return;
        roll.transform.localPosition = Vector3.Zero;
        roll.Init(cell, (int)MoneyRollType.Level01);
        if (roll.MoneyRollModel is MoneyRollModel model)
        {
            var own = model.transform.localScale;
            model.transform.localScale = new Vector3(0.01f);
            model.transform.DOScale(own, 0.2f).SetEase(Ease.OutBack);
        }
    }
}
