/*
 * Runs a SettingsStore through its frame path on a real folder, where FlushAtFrameEnd hands a
 * write to the writer thread. A test changes values, flushes as a frame would, and calls
 * CompletePendingWrite or Dispose before it judges the result, since until then the write may
 * still be running. OnDisk reads results back through a second store, so they show the file and
 * not the memory of the store under test. Break and Mend make the disk fail and recover by
 * changing the folder itself.
 */
using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

/// <summary>The frame's write goes to disk on the writer thread: frames never wait for it, nothing handed over is lost, and the explicit writes leave the last state on disk.</summary>
public class SettingsBackgroundWriteTests : SettingsStoreFolder
{
    /// <summary>
    /// Bounds the waits on both threads, so a write that never starts fails the test and a failed
    /// assertion cannot leave the writer thread blocked for good.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Uses its own writer and log, so a read adds nothing to Logs, which the tests assert on. An
    /// absent key gives 0.
    /// </summary>
    private int OnDisk(string key) => new SettingsStore(Folder.Path, new DurableFileWriter(), new LogCapture().Log).GetInt(key);

    [Fact]
    public void Changes_made_while_a_write_is_still_on_its_way_to_disk_are_not_lost_and_the_last_state_wins()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        using var inside = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // The hook runs once the temporary file is written but before it replaces the main file,
        // so blocking here freezes the write of 2 halfway.
        Writer.AfterTempWritten = _ =>
        {
            inside.Set();
            release.Wait(Patience);
        };

        store.SetInt("n", 2);
        store.FlushAtFrameEnd();
        Assert.True(inside.Wait(Patience), "the writer thread never started the write");
        // Cleared only after the writer is known to be inside the hook; cleared earlier, the write
        // of 2 might pass without stopping.
        Writer.AfterTempWritten = null;
        // The frames go on while the disk holds the write of 2: 3 waits behind it, and 4 replaces 3.
        store.SetInt("n", 3);
        store.FlushAtFrameEnd();
        store.SetInt("n", 4);
        store.FlushAtFrameEnd();
        Assert.Equal(1, OnDisk("n"));
        Assert.True(store.IsDirty);

        release.Set();
        store.CompletePendingWrite();

        Assert.False(store.IsDirty);
        Assert.Equal(4, OnDisk("n"));
        // The backup is the file the last write replaced. It holds 2, so 3 never reached the disk.
        Assert.Contains("\"int\": 2", File.ReadAllText(BackupFile));
        // The three writes are 1 by Save, 2 held in the hook, and 4.
        Assert.Equal(3, store.Writes);
        Assert.Empty(Logs.Messages);
    }

    public enum Breakage
    {
        FolderInTheFilesPlace,
        DataFolderGone,
    }

    [Theory]
    [InlineData(Breakage.FolderInTheFilesPlace)]
    [InlineData(Breakage.DataFolderGone)]
    public void A_failing_disk_is_reported_once_on_a_later_frame_and_the_write_goes_through_once_it_is_mended(Breakage breakage)
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        Break(breakage);
        store.SetInt("n", 2);

        store.FlushAtFrameEnd();
        Assert.Empty(Logs.Of(LogType.Error)); // the frame only handed the write over
        for (var frame = 0; frame < 1000; frame++)
        {
            store.FlushAtFrameEnd();
            store.CompletePendingWrite();
        }
        Assert.True(store.IsDirty);
        var error = Assert.Single(Logs.Of(LogType.Error));
        Assert.Contains(MainFile, error);

        Mend(breakage);
        // The store spaces out its retries after failures, so the mended disk may be left alone
        // for up to MaxRetryGapFrames before the next try.
        for (var frame = 0; frame <= SettingsStore.MaxRetryGapFrames && store.IsDirty; frame++)
        {
            store.FlushAtFrameEnd();
            store.CompletePendingWrite();
        }

        Assert.False(store.IsDirty);
        Assert.Equal(2, OnDisk("n"));
        Assert.Single(Logs.Of(LogType.Error));
        Assert.Matches("written to .* after [0-9]+ failed tries", Assert.Single(Logs.Of(LogType.Log)));
    }

    [Fact]
    public void Disposing_writes_the_last_state_and_a_store_used_after_it_still_writes()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.FlushAtFrameEnd();
        // Set after the flush, so no frame has handed 2 over and Dispose has to write it.
        store.SetInt("n", 2);

        store.Dispose();
        Assert.Equal(2, OnDisk("n"));
        Assert.False(store.IsDirty);

        store.SetInt("n", 3);
        store.FlushAtFrameEnd();
        // Read without CompletePendingWrite: after Dispose, a flush must have finished its write
        // by the time it returns.
        Assert.Equal(3, OnDisk("n"));
        Assert.Empty(Logs.Messages);
    }

    [Fact]
    public void A_warm_frame_that_changes_the_store_allocates_nothing_on_the_main_thread()
    {
        var store = Open();
        for (var i = 0; i < 300; i++)
        {
            store.SetInt("Cell" + i + "_moneyRollType", i % 10);
            store.SetFloat("Cell" + i + "_multiplier", i * 0.25f);
            store.SetString("Cell" + i + "_label", "printer ünïcødé \"" + i + "\"");
        }
        store.Save();
        var money = 0;
        void Frame()
        {
            // A new amount each time makes every call a real change; setting an equal value would
            // leave nothing to write.
            money++;
            store.SetFloat("PlayerMoney", money * 1.5f);
            store.SetInt("Revenue", money);
            store.FlushAtFrameEnd();
        }

        var run = FrameAllocations.Measure(Frame, 300, 600);

        Assert.True(run.TotalBytes == 0, run.ToString());
        store.CompletePendingWrite();
        Assert.False(store.IsDirty);
        Assert.Equal(money, OnDisk("Revenue"));
        // Save accounts for one write. How many follow depends on the disk's speed, as newer
        // states replace a waiting one.
        Assert.True(store.Writes > 2, $"{store.Writes} writes");
    }

    private void Break(Breakage breakage)
    {
        if (breakage == Breakage.FolderInTheFilesPlace)
        {
            File.Delete(MainFile);
            Directory.CreateDirectory(MainFile);
        }
        else
        {
            Directory.Delete(Folder.Path, recursive: true);
        }
    }

    /// <summary>
    /// Removes the obstacle but restores no contents, so the value read afterwards must come from
    /// the store's memory.
    /// </summary>
    private void Mend(Breakage breakage)
    {
        if (breakage == Breakage.FolderInTheFilesPlace)
            Directory.Delete(MainFile);
        else
            Directory.CreateDirectory(Folder.Path);
    }
}
