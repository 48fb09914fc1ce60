/*
 * Checks when a running host writes settings, using the static StoredSettings calls on a
 * HostFixture over a temporary folder. Step hands changes to the writer thread at the end of the
 * frame, losing focus writes before it returns, and disposing the fixture writes what is left.
 * Each test then starts a second host on the same folder to read the values back.
 */
using Platform.Storage;

namespace Platform.Tests.Storage;

public class StoredSettingsHostTests
{
    [Fact]
    public void The_host_writes_changes_once_at_the_end_of_a_frame_on_focus_loss_and_on_dispose()
    {
        using var folder = new TempFolder();
        var writes = 0;
        using (var f = new HostFixture(dataFolder: folder.Path))
        {
            f.Host.World.FileWriter.AfterTempWritten = _ => writes++;
            StoredSettings.SetInt("a", 1);
            StoredSettings.SetString("b", "x");
            Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
            f.Host.Step(0.1f);
            // The step only hands the write over, so the count is reliable only after this wait.
            f.Host.World.Settings.CompletePendingWrite();
            Assert.Equal(1, writes);
            f.Host.Step(0.1f);
            f.Host.World.Settings.CompletePendingWrite();
            Assert.Equal(1, writes);
            StoredSettings.SetInt("a", 2);
            // No wait follows, so the write must be done when SetFocus returns.
            f.Host.SetFocus(false);
            Assert.Equal(2, writes);
            Assert.Equal(2, f.Host.World.Settings.Writes);
            // No frame follows this change, so the third write can only come from disposing the
            // host.
            StoredSettings.SetFloat("c", 0.5f);
        }
        Assert.Equal(3, writes);

        using var again = new HostFixture(dataFolder: folder.Path);
        Assert.Equal(2, StoredSettings.GetInt("a"));
        Assert.Equal("x", StoredSettings.GetString("b"));
        Assert.Equal(0.5f, StoredSettings.GetFloat("c"));
    }

    [Fact]
    public void A_change_whose_write_failed_is_written_when_the_host_quits()
    {
        using var folder = new TempFolder();
        using (var f = new HostFixture(dataFolder: folder.Path))
        {
            f.Host.World.FileWriter.AfterTempWritten = _ => throw new IOException("disk full");
            StoredSettings.SetInt("a", 7);
            f.Host.Step(0.1f);
            // Makes sure the failing try is over before the hook is cleared; otherwise the write
            // might succeed and test nothing.
            f.Host.World.Settings.CompletePendingWrite();
            f.Host.World.FileWriter.AfterTempWritten = null;
        }

        using var again = new HostFixture(dataFolder: folder.Path);
        Assert.Equal(7, StoredSettings.GetInt("a"));
    }
}
