using MarlinSDK;
using Platform.Hosting;
using Platform.Logging;

namespace Game.Tests;

/// <summary>A quiet headless host in a temporary data folder.</summary>
public sealed class GameHostFixture : IDisposable
{
    private readonly bool _ownsFolder;

    /// <param name="step">The fixed frame step, in seconds.</param>
    /// <param name="dataFolder">An existing folder to run in, as a restarted game would; the caller removes it.</param>
    public GameHostFixture(float step = 0.1f, string? dataFolder = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mintfloor-game-test-").FullName;
        Host = GameHost.CreateHeadless(new HostOptions { DataFolder = DataFolder, FixedStep = step, RandomSeed = 1, LogToConsole = false });
        Host.World.Log.MessageReceived += (text, _, kind) => Logs.Add((kind, text));
        Host.Step(step);
    }

    public List<(LogType Kind, string Text)> Logs { get; } = [];

    public IEnumerable<string> LogsOf(LogType kind) => Logs.Where(m => m.Kind == kind).Select(m => m.Text);

    public GameHost Host { get; }

    public string DataFolder { get; }

    /// <summary>Installs a remote configuration of <paramref name="json"/> and raises the loaded notification.</summary>
    public void LoadRemote(string json)
    {
        File.WriteAllText(Path.Combine(DataFolder, "remote-config.json"), json);
        MarlinCore.Initialize(DataFolder);
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder)
            try { Directory.Delete(DataFolder, true); } catch (IOException) { }
    }
}
