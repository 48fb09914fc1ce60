namespace Platform.Storage;

/// <summary>How appending to a file of the data folder went.</summary>
public enum FileAppendStatus
{
    Appended,
    /// <summary>A folder, pipe, device or socket under the file's name: never written, and a device never opened.</summary>
    NotRegularFile,
    /// <summary>The system refused the open or the write (permissions, a full disk, a link to nothing).</summary>
    Failed,
}
