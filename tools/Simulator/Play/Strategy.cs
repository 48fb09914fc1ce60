namespace MintFloor.Simulator.Play;

/// <summary>
/// How the scripted player plays. Every strategy buys the cheapest purchase it can pay, merges any
/// two printers of one level and cashes out once a rail is full; they differ in how often the
/// player taps the floor to speed the clock up.
/// </summary>
internal sealed record Strategy(string Name, float TapsPerSecond, string Description)
{
    public static readonly Strategy Greedy = new("greedy", 4f, "buys the cheapest purchase it can pay, merges every pair, cashes out full rails, taps 4 times a second");

    public static readonly Strategy Idle = new("idle", 0f, "plays like greedy but never taps the floor");

    public static IReadOnlyList<Strategy> All { get; } = [Greedy, Idle];

    public override string ToString() => Name;

    public static Strategy? Named(string name) => All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
