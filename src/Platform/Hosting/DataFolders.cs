namespace Platform.Hosting;

/// <summary>Where the game keeps its files: a folder given on the command line, else the user's application-data folder.</summary>
public static class DataFolders
{
    public static string Resolve(string? explicitFolder, string appFolderName)
    {
        if (!TryResolve(explicitFolder, appFolderName, out var folder, out var problem))
            throw new IOException(problem);
        return folder;
    }

    /// <summary>The folder, created when missing; false with a one-line reason when it cannot be used.</summary>
    public static bool TryResolve(string? explicitFolder, string appFolderName, out string folder, out string problem)
    {
        problem = "";
        folder = "";
        try
        {
            folder = string.IsNullOrWhiteSpace(explicitFolder)
                ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), appFolderName)
                : Path.GetFullPath(explicitFolder);
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"Cannot use '{(folder.Length > 0 ? folder : explicitFolder)}' as the data folder: {e.Message}";
            return false;
        }
    }
}
