using Platform.Objects;

namespace MintFloor.TestSupport;

/// <summary>A bare behaviour to start routines on.</summary>
public sealed class RoutineHost : Behaviour
{
    /// <summary>A new object in the current scene carrying a routine host.</summary>
    public static RoutineHost Create(string name = "routines") => new GameObject(name).AddComponent<RoutineHost>();
}
