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

    /// <summary>The same for bytes kept as they were read, such as a damaged file's copy.</summary>
    public static bool SaveToFile(string filename, byte[] bytes) => Files.Write(filename, bytes);

    public static void DeleteFile(string filename) => Files.Delete(filename);

    /// <summary>Renames the file, replacing the target, without opening it; false (logged) on failure.</summary>
    public static bool MoveFile(string from, string to) => Files.Move(from, to);

    /// <summary>Reads a record from a file; a file that is there but unreadable is reported as "json_convert_error".</summary>
    public static bool TryJsonConvertByFileName<T>(string fileName, [NotNullWhen(true)] out T? obj) where T : class =>
        TryJsonConvertByFileName(fileName, out obj, out _);

    /// <summary>The same, handing back what was read, so a caller can salvage or keep a damaged file without reading it again.</summary>
    public static bool TryJsonConvertByFileName<T>(string fileName, [NotNullWhen(true)] out T? obj, out FileRead content) where T : class
    {
        obj = null;
        content = FileRead.Missing;
        if (ReadExistingFile(fileName) is not { } read)
            return false;
        content = read;
        return TryJsonConvert(fileName, content, out obj);
    }

    /// <summary>The bytes of a file that is there, or why there are none; null when there is no such file.</summary>
    public static FileRead? ReadExistingFile(string fileName) => IsFileExists(fileName) ? Files.ReadBytes(fileName) : null;

    /// <summary>Reads a record from what was read of <paramref name="fileName"/>; a file that is there but unreadable is reported as "json_convert_error".</summary>
    public static bool TryJsonConvert<T>(string fileName, FileRead content, [NotNullWhen(true)] out T? obj) where T : class
    {
        obj = null;
        string error;
        if (content.Bytes is { } bytes)
        {
            if (TolvaJson.TryDeserialize(bytes, out obj, out error))
                return true;
        }
        else
        {
            error = content.Problem ?? "the file disappeared while it was read";
        }
        Debug.LogWarning($"(Tolva) {fileName}: {error}");
        TolvaBase.Event("json_convert_error", new CustomData().AddObject("error", error));
        return false;
    }
}
