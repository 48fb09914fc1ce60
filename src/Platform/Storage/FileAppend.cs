namespace Platform.Storage;

/// <summary>What appending to a file came to, and why it did not when it did not (<see cref="Problem"/> is null exactly when appended).</summary>
public readonly record struct FileAppend(FileAppendStatus Status, string? Problem)
{
    public static FileAppend Appended => new(FileAppendStatus.Appended, null);

    public bool IsAppended => Status == FileAppendStatus.Appended;

    public static FileAppend NotRegular(string what) => new(FileAppendStatus.NotRegularFile, $"it is {what}, not a regular file");

    public static FileAppend Failed(string problem) => new(FileAppendStatus.Failed, problem);
}
