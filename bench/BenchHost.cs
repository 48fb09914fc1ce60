using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// Quiet, seeded hosts in fresh temporary data folders. Every folder handed out is remembered so
/// the harness can remove them once the benchmark that used them has finished, however it ended.
/// </summary>
public static class BenchHost
{
    private static readonly List<string> Folders = new();

    public static GameHost Create() => GameHost.CreateHeadless(Options());

    /// <summary>Host options over a new temporary data folder.</summary>
    public static HostOptions Options() => new() { DataFolder = NewDataFolder(), LogToConsole = false, RandomSeed = 1 };

    /// <summary>Removes every data folder handed out so far; call only after their hosts are disposed.</summary>
    public static void DeleteDataFolders()
    {
        foreach (var folder in Folders)
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not remove the bench data folder '{folder}': {e.Message}");
            }
        }
        Folders.Clear();
    }

    private static string NewDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-bench-").FullName;
        Folders.Add(folder);
        return folder;
    }
}
