using MarlinSDK;
using Platform.Hosting;
using Platform.Logging;

namespace Game.Tests;

/// <summary>A quiet headless host in a temporary data folder.</summary>
public sealed class GameHostFixture : IDisposable
{
    private readonly HostFixture _host;

    /// <param name="step">The fixed frame step, in seconds.</param>
    /// <param name="dataFolder">An existing folder to run in, as a restarted game would; the caller removes it.</param>
    public GameHostFixture(float step = 0.1f, string? dataFolder = null)
    {
        _host = new HostFixture(step, dataFolder: dataFolder);
        Host.Step(step);
    }

    public List<(LogType Kind, string Text)> Logs => _host.Log.Messages;

    public IEnumerable<string> LogsOf(LogType kind) => _host.Log.Of(kind);

    public GameHost Host => _host.Host;

    public string DataFolder => _host.DataFolder;

    /// <summary>Installs a remote configuration of <paramref name="json"/> and raises the loaded notification.</summary>
    public void LoadRemote(string json)
    {
        File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), json);
        MarlinCore.Initialize(DataFolder);
    }

    /// <summary>
    /// Runs <paramref name="body"/> in a run of its own over <paramref name="dataFolder"/> on another
    /// thread, so that a read stuck on a pipe fails the test instead of hanging it.
    /// </summary>
    public static Task<T> OnItsOwnThread<T>(string dataFolder, Func<GameHostFixture, T> body) =>
        OddEntries.FinishesSoon(() =>
        {
            using var run = new GameHostFixture(dataFolder: dataFolder);
            return body(run);
        });

    public void Dispose()
    {
        _host.Dispose();
    }
}
