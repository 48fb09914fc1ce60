namespace Platform.Debugging;

/// <summary>
/// How the debug console shows one option of a container: its caption, the step of its − / +
/// buttons and the range a number is held in. An action with <see cref="Confirm"/> runs only on a
/// second press, for actions that cannot be taken back from inside the game.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Property)]
public sealed class ConsoleOptionAttribute : Attribute
{
    /// <summary>The caption; the member's own name when none is given.</summary>
    public string? Name { get; set; }

    /// <summary>What one press of − or + adds to a number.</summary>
    public float Step { get; set; } = 1f;

    public float Min { get; set; } = float.NegativeInfinity;

    public float Max { get; set; } = float.PositiveInfinity;

    /// <summary>What the button says after the first press; the second press, within a few seconds, runs the action.</summary>
    public string? Confirm { get; set; }
}
