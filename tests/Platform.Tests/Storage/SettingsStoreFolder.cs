using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>A fresh data folder for settings-store tests, with the durable writer the stores share (its crash seam set by tests) and the log they write to.</summary>
public abstract class SettingsStoreFolder : IDisposable
{
    protected TempFolder Folder { get; } = new();

    protected DurableFileWriter Writer { get; } = new();

    protected LogCapture Logs { get; } = new();

    protected string MainFile => Folder.File(SettingsStore.FileName);

    protected string BackupFile => MainFile + DurableFileWriter.BackupSuffix;

    public void Dispose()
    {
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected SettingsStore Open() => new(Folder.Path, Writer, Logs.Log);

    /// <summary>A frame's write, waited for, so its outcome is known as a frame on a quick disk would know it.</summary>
    protected static void EndFrame(SettingsStore store)
    {
        store.FlushAtFrameEnd();
        store.CompletePendingWrite();
    }
}
