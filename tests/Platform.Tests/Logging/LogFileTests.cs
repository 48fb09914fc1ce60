/*
 * Starts headless hosts on a temporary data folder and reads back the log files they leave there.
 * The host opens mintfloor.log at start and moves an earlier one to mintfloor.log.1, so the tests
 * need a host or an odd entry in place before the start they check.
 */
using Platform.Hosting;
using Platform.Logging;

namespace Platform.Tests.Logging;

public class LogFileTests
{
    [Fact]
    public void The_log_is_mirrored_to_the_data_folder_and_the_previous_run_is_kept()
    {
        using var folder = new TempFolder();
        var options = new HostOptions { DataFolder = folder.Path, LogToConsole = false };
        // Disposing this host ends the first run, which lets the second start on the same folder
        // move its log aside.
        using (GameHost.CreateHeadless(options))
            Debug.LogWarning("first run");
        using (var host = GameHost.CreateHeadless(options))
        {
            Debug.Log("second run");
            Assert.Equal(folder.File("mintfloor.log"), host.World.Log.FilePath);
        }

        Assert.Contains("[Warning] first run", File.ReadAllText(folder.File("mintfloor.log.1")));
        var current = File.ReadAllText(folder.File("mintfloor.log"));
        Assert.Contains("[Info] second run", current);
        Assert.DoesNotContain("first run", current);
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe)]
    [InlineData(OddEntry.LinkToDevZero)]
    public async Task A_previous_log_that_is_no_regular_file_is_moved_aside_unread_and_a_fresh_log_begun(OddEntry kind)
    {
        using var folder = new TempFolder();
        OddEntries.Make(kind, folder.File("mintfloor.log"));

        // Reading a pipe with no writer, or an endless device, would hang the start, so it runs
        // under a time limit.
        await OddEntries.FinishesSoon(() =>
        {
            using var host = GameHost.CreateHeadless(new HostOptions { DataFolder = folder.Path, LogToConsole = false });
            Debug.Log("this run");
        });

        Assert.Contains("[Info] this run", File.ReadAllText(folder.File("mintfloor.log")));
        Assert.True(Path.Exists(folder.File("mintfloor.log.1")));
    }
}
