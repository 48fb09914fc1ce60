namespace Platform.Storage;

/// <summary>How reading a whole file of the data folder went.</summary>
public enum FileReadStatus
{
    Read,
    Missing,
    /// <summary>A folder, pipe, device or socket under the file's name: never opened for reading.</summary>
    NotRegularFile,
    /// <summary>Past the limit its reader allows; not read into memory.</summary>
    TooLarge,
    /// <summary>Read, but the bytes are not UTF-8 text where text was asked for.</summary>
    NotUtf8,
    /// <summary>The system refused the read (permissions, a disk error).</summary>
    Unreadable,
}
