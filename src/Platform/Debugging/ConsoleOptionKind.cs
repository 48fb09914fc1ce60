namespace Platform.Debugging;

/// <summary>What a console option is: a button that runs an action, or a number that can be stepped and typed.</summary>
public enum ConsoleOptionKind
{
    Action,
    Number,
}
