using Platform.Hosting;

namespace MintFloor.Bench;

/// <summary>
/// Quiet, seeded hosts in fresh temporary data folders. Every folder handed out is remembered so
/// the harness can remove them once the benchmark that used them has finished, however it ended.
/// </summary>
public static class BenchHost
{
    private static readonly List<string> Folders = new();

    public static GameHost Create(string? dataFolder = null) => GameHost.CreateHeadless(Options(dataFolder));

    /// <summary>Host options over <paramref name="dataFolder"/>, or a new temporary data folder.</summary>
    public static HostOptions Options(string? dataFolder = null) => new() { DataFolder = dataFolder ?? NewDataFolder(), LogToConsole = false, RandomSeed = 1 };

    /// <summary>A new temporary data folder, removed with the others.</summary>
    public static string NewDataFolder()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-bench-").FullName;
        Folders.Add(folder);
        return folder;
    }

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
}
