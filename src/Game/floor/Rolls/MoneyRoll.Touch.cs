using System.Numerics;
using _Main.Scripts.GamePlay.Inputs;
using Platform.Input;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;
using Platform.Tweening;

/// <summary>The touch half of the roll: following the finger, lighting the cell beneath, and the drop.</summary>
public sealed partial class MoneyRoll
{
    private const float DropSlideSeconds = 0.1f;

    // How far below the camera, in world height, the dragged roll is carried: in front of the floor it floats over.
    private const float DragDepthBelowCamera = 2f;

    /// <summary>Moves the held roll under the finger and lights the cell beneath: a ghost in an empty one, green or yellow on a roll.</summary>
    public void OnFinger(Ray ray)
    {
        if (PlayerInput.MainCam is { } camera)
        {
            var pointer = Input.mousePosition;
            var depth = camera.transform.position.Y - DragDepthBelowCamera;
            transform.position = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, depth)) + followOffset;
        }
        var cell = PlayerInput.GetGridCell(ray, true);
        if (cell is null)
        {
            ResetHighlightCell();
            return;
        }
        if (cell == highlightCell)
            return;
        ResetHighlightCell();
        highlightCell = cell;
        if (!cell.IsUnlocked)
            return;
        if (cell.MoneyRoll is MoneyRoll other && cell != GridCell)
        {
            if (other.moneyRollType == moneyRollType)
                other.moneyRollModel?.HighlightMerge();
            else
                other.moneyRollModel?.HighlightSwitch();
        }
        else
        {
            cell.Ghost?.DisplayGhost((int)moneyRollType);
        }
    }

    /// <summary>Takes the light off the cell beneath: its ghost goes, a roll of the held level lights again, any other goes back to dark.</summary>
    public void ResetHighlightCell()
    {
        if (highlightCell is null)
            return;
        highlightCell.Ghost?.StopDisplay((int)moneyRollType);
        if (highlightCell.MoneyRoll is MoneyRoll other)
        {
            if (other.moneyRollType == moneyRollType)
                other.Restore();
            else
                other.BlackOut();
        }
        highlightCell = null;
    }

    /// <summary>
    /// The drop on <paramref name="gridCell"/> (none: off the floor): moves into an empty cell, merges with a roll
    /// of its level below the top, switches with any other; on nothing, a locked cell or its own cell it slides home.
    /// </summary>
    public void OnFingerUp(GridCell? gridCell)
    {
        ResetHighlightCell();
        var input = Singleton<Player>.Instance?.PlayerInput;
        if (gridCell is { IsUnlocked: true })
        {
            var target = gridCell.MoneyRoll;
            if (target is null)
            {
                SetNewGrid(gridCell);
            }
            else if (target != this && target.moneyRollType == moneyRollType && moneyRollType != MoneyRollType.Level10)
            {
                if (Merge(gridCell))
                {
                    if (input is not null)
                        input.selectedMoneyRoll = null;
                    return;
                }
            }
            else if (target != this)
            {
                MoneyRollSwitcher.SwitchRolls(target, this);
            }
        }
        MoneyPaperSpawner?.StartSpawningMoney();
        transform.DOLocalMove(Vector3.Zero, DropSlideSeconds);
        if (input is not null)
            input.selectedMoneyRoll = null;
    }

    private bool Merge(GridCell gridCell)
    {
        var made = gridCell._moneyRollTemplate is Prefab template ? Instantiate(template, gridCell.transform) : null;
        if (made?.GetComponent<MoneyRoll>() is not MoneyRoll merged)
        {
            if (made is not null)
                Destroy(made);
            Debug.LogError($"-----> {gridCell.name}: no roll template to merge into; the roll goes home.");
            return false;
        }
        merged.transform.localPosition = Vector3.Zero;
        MoneyRollMerger.SpawnUpgradedMoneyRoll(gridCell, this, merged);
        return true;
    }
}
