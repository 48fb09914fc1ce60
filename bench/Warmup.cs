using System.Diagnostics;
using System.Runtime;

namespace MintFloor.Bench;

/// <summary>
/// Runs a frame until the game is in the state a player's session spends its time in: at least a
/// number of frames, and then until the JIT has stopped compiling. The runtime first runs new code
/// unoptimised and swaps in optimised code in the background a fraction of a second later, so a
/// fixed count of fast frames would time code no session runs after its first second.
/// </summary>
internal static class Warmup
{
    private static readonly TimeSpan Quiet = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(15);

    public static void Run(Action frame, int minFrames)
    {
        for (var i = 0; i < minFrames; i++)
            frame();
        var start = Stopwatch.GetTimestamp();
        var compiled = JitInfo.GetCompiledMethodCount();
        var quietSince = start;
        while (Stopwatch.GetElapsedTime(quietSince) < Quiet && Stopwatch.GetElapsedTime(start) < Longest)
        {
            for (var i = 0; i < 50; i++)
                frame();
            var now = JitInfo.GetCompiledMethodCount();
            if (now != compiled)
                (compiled, quietSince) = (now, Stopwatch.GetTimestamp());
        }
    }
}
