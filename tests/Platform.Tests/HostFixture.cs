/*
 * Builds a headless host over a freshly made temporary folder, with the step, seed and screen size
 * a test asks for.
 */
using Platform.Hosting;

namespace Platform.Tests;

/// <summary>A quiet headless host in a temporary data folder that is removed afterwards.</summary>
public sealed class HostFixture : IDisposable
{
    public HostFixture(float step = 0.1f, int? seed = 1, int width = 540, int height = 960)
    {
        DataFolder = Directory.CreateTempSubdirectory("mintfloor-test-").FullName;
        Host = GameHost.CreateHeadless(new HostOptions
        {
            DataFolder = DataFolder, FixedStep = step, RandomSeed = seed, LogToConsole = false, ScreenWidth = width, ScreenHeight = height,
        });
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public void Dispose()
    {
        // The host goes first because it holds its log file open in this folder; an IOException
        // from the delete is ignored.
        Host.Dispose();
        try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
