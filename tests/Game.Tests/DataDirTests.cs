/*
 * Runs the game's own entry point inside the test process, headless and for a few frames, to check
 * how it treats the folder named by --data-dir. Each test makes a temporary folder, invokes the
 * program on it, checks the exit code and the log, and deletes the folder even when a check fails.
 */
using MintFloor;

namespace Game.Tests;

public class DataDirTests
{
    [Fact]
    public void The_game_keeps_its_log_and_files_in_the_folder_given_by_data_dir()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-datadir-").FullName;
        // Neither nested nor data exists yet, so the run has to create both levels before it can
        // log.
        var dataDir = Path.Combine(folder, "nested", "data");
        try
        {
            var main = typeof(LaunchOptions).Assembly.EntryPoint!;
            var code = main.Invoke(null, [new[] { "--headless", "--frames", "1", "--data-dir", dataDir }]);

            Assert.Equal(0, code);
            Assert.True(File.Exists(Path.Combine(dataDir, "mintfloor.log")));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [LinuxTheory]
    [InlineData(OddEntry.NamedPipe)]
    [InlineData(OddEntry.LinkToDevZero)]
    public async Task The_game_starts_and_ends_when_its_files_are_pipes_or_links_to_a_device(OddEntry kind)
    {
        var dataDir = Directory.CreateTempSubdirectory("mintfloor-odd-").FullName;
        // The order matters: the first three names are the ones that must each get a warning in
        // the log below.
        string[] names = ["settings.json", "remote-config.json", "telemetry.json", "device_id", "mintfloor.log"];
        try
        {
            foreach (var name in names)
                OddEntries.Make(kind, Path.Combine(dataDir, name));
            var main = typeof(LaunchOptions).Assembly.EntryPoint!;

            // Opening a pipe nobody writes to can block, and /dev/zero never ends, so the run is
            // watched for finishing rather than simply awaited.
            var code = await OddEntries.FinishesSoon(() => main.Invoke(null, [new[] { "--headless", "--frames", "5", "--data-dir", dataDir }]));

            Assert.Equal(0, code);
            var refusals = File.ReadLines(Path.Combine(dataDir, "mintfloor.log")).Where(l => l.Contains("[Warning]") && l.Contains("not a regular file")).ToList();
            foreach (var name in names[..3])
                Assert.Single(refusals, l => l.Contains(name));
        }
        finally
        {
            Directory.Delete(dataDir, true);
        }
    }
}
