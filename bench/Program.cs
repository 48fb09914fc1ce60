using MintFloor.Bench;
using Platform.Backends.Raylib;

// Each benchmark is a named measurement with a budget: most build a scene on a headless host,
// warm up, then report the best wall time per frame (or per operation) and the bytes allocated
// per frame on the main thread; window-frame opens a real window and compares against plain
// raylib drawing. The run fails when any benchmark misses its budget; "all" passes by the window
// benchmarks on a machine without a display and says so.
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
var hasDisplay = !all || !chosen.Any(b => b.NeedsDisplay) || DisplayCheck.HasDisplay();
var failed = false;
foreach (var b in chosen)
{
    if (b.NeedsDisplay && !hasDisplay)
    {
        Console.WriteLine($"{b.Name}: skipped ({DisplayCheck.NoDisplayMessage})");
        continue;
    }
    try
    {
        failed |= !b.Run();
    }
    finally
    {
        BenchHost.DeleteDataFolders();
    }
}
return failed ? 1 : 0;
