using System.Diagnostics.CodeAnalysis;
using Platform.Hosting;
using Platform.Logging;
using Platform.Storage;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>The client's small files, all in the app's private data folder, written crash-safely.</summary>
public static partial class Utilities
{
    private static DataFiles Files => World.Current.Files;

    public static bool IsFileExists(string filename) => Files.Exists(filename);

    /// <summary>The whole file, or null (with the reason logged) when it cannot be read.</summary>
    public static string? ReadFromFile(string filename) => Files.Read(filename);

    /// <summary>Replaces the file whole; a crash mid-write leaves the previous content, never half of the new one. False (logged) on failure.</summary>
    public static bool SaveToFile(string filename, string text) => Files.Write(filename, text);

    public static void DeleteFile(string filename) => Files.Delete(filename);

    /// <summary>Copies the file byte for byte, replacing the target; false (logged) on failure.</summary>
    public static bool CopyFile(string from, string to)
    {
        var problem = IsFileExists(from) ? DataFiles.ProblemWithName(to) : "no such file";
        if (problem is not null)
        {
            Debug.LogWarning($"(Tolva) cannot copy {from} to {to}: {problem}");
            return false;
        }
        try
        {
            File.Copy(Path.Combine(Files.Folder, from), Path.Combine(Files.Folder, to), overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"(Tolva) cannot copy {from} to {to}: {e.Message}");
            return false;
        }
    }

    /// <summary>Reads a record from a file; a file that is there but unreadable is reported as "json_convert_error".</summary>
    public static bool TryJsonConvertByFileName<T>(string fileName, [NotNullWhen(true)] out T? obj) where T : class
    {
        obj = null;
        if (!IsFileExists(fileName))
            return false;
        string error;
        try
        {
            // The name passed the data folder's check in IsFileExists, so it is a plain file name there.
            var bytes = File.ReadAllBytes(Path.Combine(Files.Folder, fileName));
            if (TolvaJson.TryDeserialize(bytes, out obj, out error))
                return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        Debug.LogWarning($"(Tolva) {fileName}: {error}");
        TolvaBase.Event("json_convert_error", new CustomData().AddObject("error", error));
        return false;
    }
}
