namespace Platform.Hosting;

/// <summary>Where the game keeps its files: a folder given on the command line, else the user's application-data folder.</summary>
public static class DataFolders
{
    public static string Resolve(string? explicitFolder, string appFolderName)
    {
        var folder = string.IsNullOrWhiteSpace(explicitFolder)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), appFolderName)
            : Path.GetFullPath(explicitFolder);
        Directory.CreateDirectory(folder);
        return folder;
    }
}
