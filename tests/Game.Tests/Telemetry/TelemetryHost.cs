using System.Diagnostics;
using KT.Ferro;
using Platform.Device;
using Platform.Hosting;
using Platform.Logging;
using Platform.Objects;
using TolvaSDK;

namespace Game.Tests.Telemetry;

/// <summary>
/// One app run for telemetry tests: a quiet headless host over a data folder (kept between runs
/// when the test asks), the "TolvaSettings" asset and, when wanted, the client object.
/// </summary>
public sealed class TelemetryHost : IDisposable
{
    public const string AppId = "test-app";
    public const string AppSecret = "test-secret-value";

    private readonly bool _ownsFolder;

    public TelemetryHost(string? origin = null, string? dataFolder = null, bool withClient = false, string appId = AppId, DeviceOptions? device = null)
    {
        _ownsFolder = dataFolder is null;
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("mintfloor-telemetry-").FullName;
        Host = GameHost.CreateHeadless(new HostOptions
        {
            DataFolder = DataFolder,
            FixedStep = 0.1f,
            RandomSeed = 1,
            LogToConsole = false,
            Device = device ?? new DeviceOptions { ProductName = "MintFloor", AppIdentifier = "com.mintfloor.game" },
        });
        Host.World.Log.MessageReceived += (text, _, kind) => Logs.Add((kind, text));
        Host.World.Assets.Register(GameConfigsSO.CONFIGSFILEPATH, new GameConfigsSO());
        Host.World.Assets.Register(TolvaSettingsSO.AssetName, new TolvaSettingsSO { ServiceOrigin = origin ?? "http://127.0.0.1:9", AppID = appId, AppSecret = AppSecret });
        Step();
        if (withClient)
            new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
    }

    public GameHost Host { get; }

    public string DataFolder { get; }

    public List<(LogType Kind, string Text)> Logs { get; } = [];

    public bool Logged(string text) => Logs.Any(l => l.Text == text);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Host.Step(Host.Options.FixedStep);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds; false after a few real seconds.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                return false;
            Step();
#pragma warning disable RS0030 // The service answers over real sockets in real time: let it progress between frames.
            Thread.Sleep(1);
#pragma warning restore RS0030
        }
        return true;
    }

    /// <summary>Ends the run (focus is lost, so the queue is saved) but keeps the folder for a next run.</summary>
    public void End() => Host.Dispose();

    public void Dispose()
    {
        Host.Dispose();
        if (_ownsFolder)
            DeleteFolder(DataFolder);
    }

    public static void DeleteFolder(string folder)
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
