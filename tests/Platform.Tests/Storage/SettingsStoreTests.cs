/*
 * Checks a SettingsStore's typed values, change tracking, backups, recovery from damaged files and
 * pacing of retries. Most tests fill a store and Save it, then alter a file in the folder or make
 * Writer.AfterTempWritten throw, and Open another store on the same folder to see what survived.
 * Stores made by Open share the Writer and Logs of the base class, so a throwing hook stays in
 * force until it is cleared, and log assertions count the messages of all stores the test has
 * opened so far. Tests with pipes and devices go through OddEntries.FinishesSoon, as plain reads
 * or writes on those can block.
 */
using Platform.Logging;
using Platform.Storage;

namespace Platform.Tests.Storage;

public class SettingsStoreTests : SettingsStoreFolder
{
    /// <summary>
    /// The name for the first damaged file; later ones get ".1", ".2" and so on after it.
    /// </summary>
    private string CorruptFile => MainFile + SettingsStore.CorruptSuffix;

    [Fact]
    public void Typed_values_with_awkward_keys_survive_a_reopen()
    {
        var store = Open();
        store.SetInt("PlayerLevel", -7);
        store.SetFloat("quote\"key", 12.25f);
        // JSON has no number for NaN, so this value needs a form of its own in the file.
        store.SetFloat("nan", float.NaN);
        store.SetString("line\nbreak\\ and ünïcødé", "a \"text\"\n");
        store.SetString("", "empty key");
        store.Save();

        var reopened = Open();
        Assert.Equal(-7, reopened.GetInt("PlayerLevel"));
        Assert.Equal(12.25f, reopened.GetFloat("quote\"key"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal("a \"text\"\n", reopened.GetString("line\nbreak\\ and ünïcødé"));
        Assert.Equal("empty key", reopened.GetString(""));
        Assert.Empty(Logs.Messages);
    }

    [Fact]
    public void A_key_read_as_another_type_or_missing_gives_the_default()
    {
        var store = Open();
        store.SetInt("i", 5);
        store.SetString("s", "x");

        // The key holds int 5, yet a float read gives the caller's default and not 5: values are
        // never converted between types here.
        Assert.Equal(1.5f, store.GetFloat("i", 1.5f));
        Assert.Equal("d", store.GetString("i", "d"));
        Assert.Equal(9, store.GetInt("s", 9));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal("", store.GetString("missing"));
        // HasKey asks about the key alone, whatever the type of its value.
        Assert.True(store.HasKey("i"));
        store.SetFloat("i", 2f); // a set replaces the type too
        Assert.Equal(2f, store.GetFloat("i"));
        Assert.Equal(0, store.GetInt("i"));
    }

    [Fact]
    public void Deletions_are_written_and_only_changes_make_the_store_dirty()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        Assert.False(store.IsDirty);

        // Setting an equal value or deleting an absent key is no change, so neither may cause a
        // write.
        store.SetInt("a", 1);
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);

        store.DeleteKey("a");
        store.Save();
        Assert.False(Open().HasKey("a"));
        Assert.True(Open().HasKey("b"));

        store.DeleteAll();
        store.Save();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void The_revision_moves_with_every_change_only_and_no_two_stores_share_one()
    {
        var store = Open();
        var other = Open();
        // Revisions differ even between two untouched stores, so a remembered revision cannot
        // match a different store by chance.
        Assert.NotEqual(store.Revision, other.Revision);
        var seen = new HashSet<long> { store.Revision, other.Revision };

        store.SetInt("a", 1);
        // Add returns false for a number already in the set, so this proves the revision is new
        // among those seen, and not only different from the last.
        Assert.True(seen.Add(store.Revision));
        var before = store.Revision;
        store.SetInt("a", 1);
        store.GetInt("a");
        store.DeleteKey("missing");
        Assert.Equal(before, store.Revision);
        // The order matters, as each step must change what the one before left: int 1 to 2, int 2
        // to float 2, key removed, an empty string under a new key, then a clear with "b" still
        // there. A change of type alone counts, and so does storing an empty string.
        foreach (var change in new Action[] { () => store.SetInt("a", 2), () => store.SetFloat("a", 2f), () => store.DeleteKey("a"), () => store.SetString("b", ""), store.DeleteAll })
        {
            change();
            Assert.True(seen.Add(store.Revision));
        }
        before = store.Revision;
        // Nothing is left to clear, so this call must not move the revision.
        store.DeleteAll();
        Assert.Equal(before, store.Revision);
    }

    [Fact]
    public void Every_write_keeps_the_file_it_replaces_as_the_backup()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        // The backup trails the main file by one write: after the second Save the main file holds
        // 2 and the backup is the file that held 1.
        store.SetInt("n", 2);
        store.Save();

        Assert.Contains("1", File.ReadAllText(BackupFile));
        Assert.Equal(2, Open().GetInt("n"));
    }

    [Fact]
    public void Clearing_everything_keeps_a_copy_of_what_was_there_that_later_writes_leave_alone()
    {
        var store = Open();
        store.SetInt("saved", 1);
        store.Save();
        // Not saved before the clear, so the copy must be made from the store's current state and
        // not from the file on disk.
        store.SetInt("pending", 2);

        var copy = store.DeleteAllKeepingCopy();
        store.SetInt("after", 3);
        store.Save();
        // A second write after the clear replaces the backup too, which shows that the copy does
        // not depend on the backup file.
        store.SetInt("after", 4);
        store.Save();

        Assert.Equal(MainFile + SettingsStore.ClearedCopySuffix, copy);
        Assert.False(Open().HasKey("saved"));
        // Putting the copy in the main file's place shows that it is a complete settings file that
        // loads normally.
        File.Copy(copy!, MainFile, overwrite: true);
        var restored = Open();
        Assert.Equal((1, 2, false), (restored.GetInt("saved"), restored.GetInt("pending"), restored.HasKey("after")));
    }

    [Fact]
    public void Clearing_a_store_never_written_clears_it_and_says_no_copy_was_kept()
    {
        var store = Open();

        // Null means no copy exists, but the store is still cleared, and the warning is what tells
        // of the missing copy.
        Assert.Null(store.DeleteAllKeepingCopy());

        Assert.False(store.IsDirty);
        Assert.Contains(Logs.Of(LogType.Warning), m => m.Contains("without a copy"));
    }

    /// <summary>
    /// Valid JSON is not enough to be accepted. Besides empty, cut-off and non-JSON text, the rows
    /// cover an entry with two values or none, an int given as a string, an int beyond the 32-bit
    /// limit of 2147483647, another format number, missing entries and a root that is not an
    /// object.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "{ \"format\": 1, \"entries\": { \"n\": { \"int\": 3 ",
        "not json at all",
        "{ \"format\": 1, \"entries\": { \"n\": { \"int\": 3, \"string\": \"x\" } } }",
        "{ \"format\": 1, \"entries\": { \"n\": { } } }",
        "{ \"format\": 1, \"entries\": { \"n\": { \"int\": \"3\" } } }",
        "{ \"format\": 1, \"entries\": { \"n\": { \"int\": 99999999999 } } }",
        "{ \"format\": 7, \"entries\": { } }",
        "{ \"format\": 1 }",
        "[]",
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_falls_back_to_the_last_good_copy_and_is_kept_aside(string damaged)
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        // Two saves are needed so that a backup exists. It holds 1, so the fallback costs the last
        // change: the reopened store gives 1 and not 2.
        store.SetInt("n", 2);
        store.Save();
        File.WriteAllText(MainFile, damaged);

        var reopened = Open();

        var warning = Assert.Single(Logs.Of(LogType.Warning));
        Assert.Contains(MainFile, warning);
        Assert.Contains(BackupFile, warning);
        Assert.Equal(1, reopened.GetInt("n"));
        Assert.Equal(damaged, File.ReadAllText(CorruptFile));
        reopened.Save(); // restores the main file from the good copy
        Assert.Equal(1, Open().GetInt("n"));
    }

    [Fact]
    public void A_damaged_file_without_a_backup_gives_defaults_and_is_never_overwritten()
    {
        File.WriteAllText(MainFile, "{ damaged");

        var store = Open();
        Assert.Contains("defaults", Assert.Single(Logs.Of(LogType.Warning)));
        Assert.False(store.HasKey("n"));
        store.SetInt("n", 5);
        store.Save();

        // The damaged text was moved to its own file before the new write, so Save could not
        // destroy it.
        Assert.Equal("{ damaged", File.ReadAllText(CorruptFile));
        Assert.Equal(5, Open().GetInt("n"));
    }

    [Fact]
    public void Each_damaged_file_is_kept_under_its_own_name()
    {
        File.WriteAllText(MainFile, "{ first damage");
        // Each Open moves the damaged main file aside under the next free name, which leaves the
        // main name clear for the next damage.
        Open();
        File.WriteAllText(MainFile, "{ second damage");
        Open();
        File.WriteAllText(MainFile, "{ third damage");

        Open();

        Assert.Equal("{ first damage", File.ReadAllText(CorruptFile));
        Assert.Equal("{ second damage", File.ReadAllText(CorruptFile + ".1"));
        Assert.Equal("{ third damage", File.ReadAllText(CorruptFile + ".2"));
        Assert.Contains(CorruptFile + ".2", Logs.Of(LogType.Warning).Last());
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_main_file_intact()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        var before = File.ReadAllBytes(MainFile);
        // Throws when the temporary file is complete but has not yet replaced the main file, the
        // point where a crash would leave both behind.
        Writer.AfterTempWritten = _ => throw new IOException("power cut");

        store.SetInt("n", 2);
        // Save does not throw when the write fails; the failure shows in the log.
        store.Save();

        Assert.Equal(before, File.ReadAllBytes(MainFile));
        Assert.Contains("power cut", Assert.Single(Logs.Of(LogType.Error)));
        Writer.AfterTempWritten = null;
        Assert.Equal(1, Open().GetInt("n"));
    }

    [Fact]
    public void A_failed_write_keeps_the_change_and_a_later_frame_writes_it()
    {
        var store = Open();
        Writer.AfterTempWritten = _ => throw new IOException("disk full");
        store.SetInt("n", 1);

        EndFrame(store);
        Assert.True(store.IsDirty);
        Writer.AfterTempWritten = null;
        // After a single failure the retry must come within MaxRetryGapFrames, so the loop gives
        // no more frames than that.
        for (var frame = 0; frame < SettingsStore.MaxRetryGapFrames && store.IsDirty; frame++)
            EndFrame(store);

        Assert.False(store.IsDirty);
        Assert.Equal(1, Open().GetInt("n"));
        Assert.Single(Logs.Of(LogType.Error));
        Assert.Contains("after 1 failed tries", Assert.Single(Logs.Of(LogType.Log)));
    }

    [Fact]
    public void A_disk_that_keeps_failing_is_tried_ever_less_often_but_a_forced_write_always_tries()
    {
        var store = Open();
        var tries = 0;
        // Counts attempts, including those on the writer thread. EndFrame waits for each write, so
        // the test thread reads a settled count.
        Writer.AfterTempWritten = _ => { tries++; throw new IOException("disk gone"); };
        store.SetInt("n", 1);

        const int frames = 1000;
        for (var i = 0; i < frames; i++)
            EndFrame(store);
        var paced = tries;
        // Even at the longest gap there must be at least frames / MaxRetryGapFrames tries, and no
        // more than 20 shows that the gap grows.
        Assert.InRange(paced, frames / SettingsStore.MaxRetryGapFrames, 20);

        store.FlushIfDirty();
        store.Save();
        // FlushIfDirty and Save each try at once, without waiting for the retry gap, which makes
        // two more tries.
        Assert.Equal(paced + 2, tries);
        Assert.Single(Logs.Of(LogType.Error));

        Writer.AfterTempWritten = null;
        store.FlushIfDirty();
        Assert.False(store.IsDirty);
        Assert.Equal(1, Open().GetInt("n"));
    }

    [Fact]
    public void A_stray_temporary_file_from_a_crash_is_ignored()
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        File.WriteAllText(MainFile + DurableFileWriter.TempSuffix, "{ half written");

        Assert.Equal(1, Open().GetInt("n"));
        Assert.Empty(Logs.Messages);
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe, "a named pipe")]
    [InlineData(OddEntry.LinkToDevZero, "a character device")]
    [InlineData(OddEntry.Folder, "a folder")]
    public async Task A_main_file_that_is_no_regular_file_is_moved_aside_unread_and_the_last_good_copy_used(OddEntry kind, string named)
    {
        var store = Open();
        store.SetInt("n", 1);
        store.Save();
        store.SetInt("n", 2);
        store.Save();
        // The regular file has to go first, as the odd entry takes its name.
        File.Delete(MainFile);
        OddEntries.Make(kind, MainFile);

        // Reading a pipe nobody writes to blocks, and /dev/zero never ends, so a store that tried
        // to read either would hang here.
        var reopened = await OddEntries.FinishesSoon(Open);

        var warning = Assert.Single(Logs.Of(LogType.Warning));
        Assert.Contains($"is damaged (it is {named}, not a regular file) and was kept as '{CorruptFile}'", warning);
        Assert.Equal(1, reopened.GetInt("n"));
        // Path.Exists also accepts folders and other entries for which File.Exists gives false.
        Assert.True(Path.Exists(CorruptFile));
        reopened.Save();
        Assert.Equal(1, Open().GetInt("n"));
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe)]
    [InlineData(OddEntry.LinkToDevZero)]
    public async Task A_backup_that_is_no_regular_file_is_reported_and_the_defaults_used(OddEntry kind)
    {
        // No main file exists here, so loading turns to the backup. When that cannot be used
        // either, the store starts without keys.
        OddEntries.Make(kind, BackupFile);

        var store = await OddEntries.FinishesSoon(Open);

        Assert.Contains("the backup is damaged too: it is a", Assert.Single(Logs.Of(LogType.Warning)));
        Assert.False(store.HasKey("n"));
    }

    [Fact]
    public void A_main_file_that_is_not_utf8_is_damaged_and_kept_aside_byte_for_byte()
    {
        // The text before 0xFF is 30 ASCII bytes, at offsets 0 to 29, so the bad byte is at offset
        // 30, as the warning must say.
        byte[] damaged = [.. "{ \"format\": 1, \"entries\": { \"k"u8, 0xFF, .. "\": { \"int\": 3 } } }"u8];
        File.WriteAllBytes(MainFile, damaged);

        Open();

        Assert.Contains("is damaged (it is not UTF-8 text: the first bad byte is at offset 30)", Assert.Single(Logs.Of(LogType.Warning)));
        // Compared as bytes because reading as text would turn 0xFF into a replacement character.
        Assert.Equal(damaged, File.ReadAllBytes(CorruptFile));
    }

    [Fact]
    public void A_main_file_past_the_size_limit_is_not_loaded_and_is_kept_aside()
    {
        using (var big = File.Create(MainFile))
            big.SetLength(SettingsStore.MaxFileBytes + 1L);

        var store = Open();

        Assert.Contains($"larger than the {SettingsStore.MaxFileBytes} bytes allowed", Assert.Single(Logs.Of(LogType.Warning)));
        Assert.Equal(SettingsStore.MaxFileBytes + 1L, new FileInfo(CorruptFile).Length);
        store.SetInt("n", 3);
        store.Save();
        Assert.Equal(3, Open().GetInt("n"));
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe)]
    [InlineData(OddEntry.LinkToDevZero)]
    public async Task A_stray_pipe_or_link_under_the_temporary_name_does_not_hold_up_the_write(OddEntry kind)
    {
        // Opening a pipe for writing can block until a reader comes, and what is written to
        // /dev/zero is discarded, so the writer must not write through an entry already under this
        // name.
        OddEntries.Make(kind, MainFile + DurableFileWriter.TempSuffix);
        var store = Open();
        store.SetInt("n", 4);

        await OddEntries.FinishesSoon(store.Save);

        Assert.False(store.IsDirty);
        Assert.Equal(4, Open().GetInt("n"));
    }
}
