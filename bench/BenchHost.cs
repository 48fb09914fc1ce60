using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>A quiet, seeded headless host in a fresh temporary data folder.</summary>
public static class BenchHost
{
    public static GameHost Create()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-bench-").FullName;
        return GameHost.CreateHeadless(new HostOptions { DataFolder = folder, LogToConsole = false, RandomSeed = 1 });
    }
}
