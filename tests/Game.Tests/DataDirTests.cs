/*
 * Runs the game's real entry point in-process for one headless frame, then checks its exit code
 * and where its log landed.
 */
using MintFloor;

namespace Game.Tests;

public class DataDirTests
{
    [Fact]
    public void The_game_keeps_its_log_and_files_in_the_folder_given_by_data_dir()
    {
        var folder = Directory.CreateTempSubdirectory("mintfloor-datadir-").FullName;
        // Neither nested level exists yet, so the run has to create both.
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
}
