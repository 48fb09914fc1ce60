using System.Globalization;
using System.Text.RegularExpressions;

namespace MintFloor.Bench;

/// <summary>
/// From process start to the first frame of the game scene: the real game binary, headless, cold
/// (see <see cref="GameProcess"/>). Headless frames run as fast as the machine goes, so two figures
/// come out of each round: the wall time until the game scene's first frame (process start-up, the
/// boot's own work, building the scenes) and the frame time the boot had counted by then (its 2 s
/// minimum and the frames it adds). Each must stay within 1.05 × the minimum.
/// </summary>
public sealed partial class BootStartBenchmark : IBenchmark
{
    private const int Rounds = 5;
    private const double Minimum = 2.0;
    private const double Budget = 1.05 * Minimum;

    public string Name => "boot-start";
    public string Description => "process start to the game scene's first frame, headless, cold; budget 1.05 x the boot's 2 s minimum";

    public bool Run()
    {
        if (!File.Exists(GameProcess.Binary))
        {
            Console.WriteLine($"{Name}: the game binary is missing at '{GameProcess.Binary}' -> FAILED");
            return false;
        }
        var walls = new List<double>();
        var frameTimes = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            if (!GameProcess.TimeToLine(["--headless", "--seconds", "3"], OpenedAt(), out var wall, out var opened, out var problem))
            {
                Console.WriteLine($"{Name}: round {round + 1}: {problem} -> FAILED");
                return false;
            }
            walls.Add(wall);
            frameTimes.Add(double.Parse(opened!.Groups[1].Value, CultureInfo.InvariantCulture));
        }
        var worstWall = walls.Max();
        var worstFrameTime = frameTimes.Max();
        var ok = worstWall <= Budget && worstFrameTime <= Budget;
        Console.WriteLine($"{Name}: wall {Format(walls.Min())}..{Format(worstWall)} s from process start, frame time {Format(worstFrameTime)} s "
            + $"over {Rounds} cold runs (budget {Format(Budget)} s each) -> {(ok ? "OK" : "OVER BUDGET")}");
        return ok;
    }

    internal static string Format(double seconds) => seconds.ToString("0.000", CultureInfo.InvariantCulture);

    [GeneratedRegex(@"-----> GameScene opened at ([0-9.]+) s of frame time")]
    private static partial Regex OpenedAt();
}
