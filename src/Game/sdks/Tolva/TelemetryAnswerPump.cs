using Platform.Hosting;
using Platform.Objects;

namespace TolvaSDK;

/// <summary>Watches the desktop controller's posts once a frame and has it answer the finished ones.</summary>
internal sealed class TelemetryAnswerPump : Behaviour
{
    public DesktopTelemetryController? Source { get; set; }

    protected override void Update() => Source?.AnswerFinished(World.Current.Messages);
}
