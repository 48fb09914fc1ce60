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

    private readonly HostFixture _fixture;

    public TelemetryHost(string? origin = null, string? dataFolder = null, bool withClient = false, string appId = AppId, DeviceOptions? device = null)
    {
        _fixture = new HostFixture(dataFolder: dataFolder, device: device ?? new DeviceOptions { ProductName = "MintFloor", AppIdentifier = "com.mintfloor.game" });
        Host.World.Assets.Register(GameConfigsSO.CONFIGSFILEPATH, new GameConfigsSO());
        Host.World.Assets.Register(TolvaSettingsSO.AssetName, new TolvaSettingsSO { ServiceOrigin = origin ?? "http://127.0.0.1:9", AppID = appId, AppSecret = AppSecret });
        Step();
        if (withClient)
            new GameObject(DesktopTelemetryController.ClientObjectName).AddComponent<Tolva>();
    }

    public GameHost Host => _fixture.Host;

    public string DataFolder => _fixture.DataFolder;

    public List<(LogType Kind, string Text)> Logs => _fixture.Log.Messages;

    public bool Logged(string text) => Logs.Any(l => l.Text == text);

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>Steps frames until <paramref name="condition"/> holds; false after a few real seconds, since the client waits on web answers.</summary>
    public bool StepUntil(Func<bool> condition, double seconds = 10) => Host.StepUntilAnswered(condition, TimeSpan.FromSeconds(seconds));

    /// <summary>Ends the run (focus is lost, so the queue is saved) but keeps the folder for a next run.</summary>
    public void End() => Host.Dispose();

    public void Dispose() => _fixture.Dispose();
}
