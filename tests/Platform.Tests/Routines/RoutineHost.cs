using Platform.Objects;

namespace Platform.Tests.Routines;

/// <summary>A bare behaviour to start routines on.</summary>
public sealed class RoutineHost : Behaviour
{
}
