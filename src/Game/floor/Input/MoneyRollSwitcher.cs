using System.Numerics;
using Platform.Tweening;

/// <summary>Swaps two rolls between their cells; each keeps printing and takes its strip into the other lane.</summary>
public static class MoneyRollSwitcher
{
    private const float SlideSeconds = 0.1f;

    /// <summary><paramref name="secondRoll"/> is the dragged one, <paramref name="firstRoll"/> the one in the cell it was dropped on.</summary>
    public static void SwitchRolls(MoneyRoll firstRoll, MoneyRoll secondRoll)
    {
        var secondCell = secondRoll.GridCell;
        var firstCell = firstRoll.GridCell;
        if (firstCell is null || secondCell is null)
            return;
        PutInto(secondRoll, firstCell);
        PutInto(firstRoll, secondCell);
        Singleton<GridManager>.Instance?.OnCellPlaced?.Invoke();
    }

    private static void PutInto(MoneyRoll roll, GridCell cell)
    {
        cell.MoneyRoll = roll;
        roll.GridCell = cell;
        roll.transform.SetParent(cell.transform, true);
        roll.transform.DOLocalMove(Vector3.Zero, SlideSeconds);
    }
}
