using MintFloor.Bench;

// Each benchmark is a named frame-time harness: it builds its scene on a headless host, warms up,
// then reports CPU time per frame and bytes allocated per frame on the main thread.
var benchmarks = BenchmarkCatalog.All;
if (args.Length == 0 || args[0] is "-h" or "--help")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- <name>|all");
    foreach (var b in benchmarks)
        Console.WriteLine($"  {b.Name,-20} {b.Description}");
    return args.Length == 0 ? 2 : 0;
}
var chosen = args[0] == "all" ? benchmarks : benchmarks.Where(b => b.Name == args[0]).ToList();
if (chosen.Count == 0)
{
    Console.Error.WriteLine($"Unknown benchmark '{args[0]}'. Run without arguments for the list.");
    return 2;
}
var failed = false;
foreach (var b in chosen)
    failed |= !b.Run();
return failed ? 1 : 0;
