using System.Diagnostics;
using MintFloor.Bench;
using Platform.Backends.Raylib;

// Each benchmark is a named measurement with a budget: most build a scene on a headless host,
// warm up, then report the best wall time per frame (or per operation) and the bytes allocated
// per frame on the main thread; window-frame opens a real window and compares against plain
// raylib drawing. The run fails when any benchmark misses its budget; "all" runs each in a process
// of its own and passes by the window benchmarks on a machine without a display, saying so.
var benchmarks = BenchmarkCatalog.All;
if (args.Length > 0 && args[0] == ColdProcess.Flag)
    return ColdProcess.RunChild(args, benchmarks);
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- <name>|all");
    foreach (var b in benchmarks)
        Console.WriteLine($"  {b.Name,-20} {b.Description}");
    return args.Length == 0 ? 2 : 0;
}
var all = args[0] == "all";
var chosen = all ? benchmarks : benchmarks.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Run without arguments for the list.");
    return 2;
}
if (!all)
{
    try
    {
        return chosen[0].Run() ? 0 : 1;
    }
    finally
    {
        BenchHost.DeleteDataFolders();
    }
}
// Each benchmark of "all" runs in a fresh process of this program, as the game runs alone in its
// own: the runtime optimises code shared by the workloads (the frame walk above all) for the types
// it saw in the first that ran, which would then time the later ones in code shaped for another.
var hasDisplay = !chosen.Any(b => b.NeedsDisplay) || DisplayCheck.HasDisplay();
var failed = false;
foreach (var b in chosen)
{
    if (b.NeedsDisplay && !hasDisplay)
    {
        Console.WriteLine($"{b.Name}: skipped ({DisplayCheck.NoDisplayMessage})");
        continue;
    }
    using var run = Process.Start(SelfProcess.StartInfo([b.Name], redirect: false))
        ?? throw new InvalidOperationException($"could not start a process for {b.Name}");
    run.WaitForExit();
    if (run.ExitCode is not (0 or 1))
        Console.WriteLine($"{b.Name}: its process ended with exit code {run.ExitCode} -> FAILED");
    failed |= run.ExitCode != 0;
}
return failed ? 1 : 0;
