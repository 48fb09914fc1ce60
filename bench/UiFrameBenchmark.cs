using MintFloor.TestSupport.Workloads;

namespace MintFloor.Bench;

/// <summary>The UI frame of a busy game screen: event dispatch, layout and both paint passes.</summary>
public sealed class UiFrameBenchmark : IBenchmark
{
    public string Name => "ui-frame";
    public string Description => "event dispatch + layout + both paint passes of a game screen (~60 elements); budget 150 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        var screen = new BusyUiScreen(host);
        return FrameMeter.Report(Name, FrameMeter.Measure(screen.Frame), 150);
    }
}
