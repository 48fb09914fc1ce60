namespace Platform.Hosting;

/// <summary>
/// One <typeparamref name="T"/> per running host, for game code whose names are class-wide but whose
/// state belongs to one run: a fresh host starts with a fresh <typeparamref name="T"/>, and hosts
/// side by side (tests, several worlds in one process) never see each other's.
/// </summary>
public static class RunState<T> where T : class, new()
{
    // Each closed type gets its own slot in every world, so a read is an array index, not a look-up.
    private static readonly int Slot = RunStateSlots.Reserve();

    /// <summary>The state of the host running on this thread; made on first use in that host.</summary>
    public static T Current => Of(World.Current);

    /// <summary>The state of <paramref name="world"/>; made on first use in that world.</summary>
    public static T Of(World world) => world.RunStates.Get<T>(Slot);
}
