using Platform.Device;
using Platform.Hosting;

namespace MintFloor.TestSupport;

/// <summary>
/// A quiet, seeded headless host whose log is captured from its first frame. It runs in a new
/// temporary data folder, removed afterwards, or in a given one that outlives it, as the folder of
/// a game that is started again.
/// </summary>
public sealed class HostFixture : IDisposable
{
    private readonly TempFolder? _ownFolder;

    /// <param name="step">The fixed frame step, in seconds.</param>
    /// <param name="seed">The run's random seed; null draws one.</param>
    /// <param name="width">The screen's width in pixels.</param>
    /// <param name="height">The screen's height in pixels.</param>
    /// <param name="dataFolder">An existing folder to run in; the caller removes it.</param>
    /// <param name="device">Fixed app and device facts.</param>
    public HostFixture(float step = 0.1f, int? seed = 1, int width = 540, int height = 960, string? dataFolder = null, DeviceOptions? device = null)
    {
        _ownFolder = dataFolder is null ? new TempFolder() : null;
        DataFolder = dataFolder ?? _ownFolder!.Path;
        Host = GameHost.CreateHeadless(new HostOptions
        {
            DataFolder = DataFolder, FixedStep = step, RandomSeed = seed, LogToConsole = false, ScreenWidth = width, ScreenHeight = height,
            Device = device ?? new DeviceOptions(),
        });
        Log = new LogCapture(Host.World.Log);
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public LogCapture Log { get; }

    /// <summary>Ends the run as quitting would (focus lost, settings written) and removes the folder if it is the fixture's own.</summary>
    public void Dispose()
    {
        Host.Dispose();
        _ownFolder?.Dispose();
    }
}
