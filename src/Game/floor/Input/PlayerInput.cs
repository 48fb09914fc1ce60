using Platform.Objects;

namespace _Main.Scripts.GamePlay.Inputs;

/// <summary>The finger on the floor: for now only the roll it holds, which the cells read while they indicate merge targets.</summary>
public sealed class PlayerInput : Behaviour
{
    /// <summary>The roll picked up; none while nothing is held.</summary>
    public MoneyRoll? selectedMoneyRoll;
}
