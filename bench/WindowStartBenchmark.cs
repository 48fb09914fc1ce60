using System.Text.RegularExpressions;

namespace MintFloor.Bench;

/// <summary>
/// How much later the window's first frame is done than the headless one's: the real game binary,
/// cold (see <see cref="GameProcess"/>), from process start to the first frame's log line, the two
/// kinds of run alternating round by round. Budget: the window's median at most 0.3 s after the
/// headless median. Needs a display: run under xvfb-run.
/// </summary>
public sealed partial class WindowStartBenchmark : IBenchmark
{
    private const int Rounds = 7;
    private const double MaxLag = 0.3;

    public string Name => "window-start";
    public bool NeedsDisplay => true;
    public string Description => $"window: process start to the first frame against the headless one, cold; budget the window at most {MaxLag:F1} s later (medians)";

    public bool Run()
    {
        var headless = new double[Rounds];
        var window = new double[Rounds];
        for (var round = 0; round < Rounds; round++)
        {
            var headlessFirst = round % 2 == 0;
            for (var kind = 0; kind < 2; kind++)
            {
                var isHeadless = (kind == 0) == headlessFirst;
                string[] arguments = isHeadless ? ["--headless", "--frames", "2"] : ["--frames", "2"];
                if (!GameProcess.TimeToLine(arguments, FirstFrame(), out var seconds, out _, out var problem))
                {
                    Console.WriteLine($"{Name}: round {round + 1}, {(isHeadless ? "headless" : "window")}: {problem} -> FAILED");
                    return false;
                }
                (isHeadless ? headless : window)[round] = seconds;
            }
        }
        Array.Sort(headless);
        Array.Sort(window);
        var lag = window[Rounds / 2] - headless[Rounds / 2];
        var ok = lag <= MaxLag;
        Console.WriteLine($"{Name}: first frame {BootStartBenchmark.Format(window[Rounds / 2])} s after process start in the window " +
            $"({BootStartBenchmark.Format(window[0])}..{BootStartBenchmark.Format(window[^1])}), {BootStartBenchmark.Format(headless[Rounds / 2])} s headless " +
            $"({BootStartBenchmark.Format(headless[0])}..{BootStartBenchmark.Format(headless[^1])}); medians of {Rounds} cold runs each, " +
            $"the window {BootStartBenchmark.Format(lag)} s later (budget {MaxLag:F1}) -> {(ok ? "OK" : "TOO SLOW")}");
        return ok;
    }

    [GeneratedRegex(@"First frame done [0-9.]+ s after the process started")]
    private static partial Regex FirstFrame();
}
