using Platform.Hosting;
using Platform.Objects;

namespace TolvaSDK;

/// <summary>Watches the desktop controller's posts once a frame and has it answer the finished ones.</summary>
internal sealed class TelemetryAnswerPump : Behaviour
{
    public DesktopTelemetryController? Source { get; set; }

    // Long enough for a loopback or LAN answer, short enough that quitting never feels stuck.
    private static readonly TimeSpan QuitGrace = TimeSpan.FromSeconds(1);

    protected override void Update() => Source?.AnswerFinished(World.Current.Messages);

    protected override void OnApplicationQuit() => Source?.SettleBeforeQuit(World.Current.Messages, QuitGrace);
}
