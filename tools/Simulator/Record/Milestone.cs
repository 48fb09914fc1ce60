namespace MintFloor.Simulator.Record;

/// <summary>A first time in a run: what happened and at which simulated second.</summary>
internal sealed record Milestone(double Seconds, string What)
{
    public override string ToString() => $"{Clock(Seconds),9}  {What}";

    /// <summary>Simulated time as h:mm:ss.</summary>
    public static string Clock(double seconds)
    {
        var t = TimeSpan.FromSeconds(Math.Max(0, Math.Round(seconds)));
        return $"{(int)t.TotalHours}:{t.Minutes:00}:{t.Seconds:00}";
    }
}
