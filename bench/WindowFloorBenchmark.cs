namespace MintFloor.Bench;

/// <summary>The busiest game floor in the window against the plain replay of its drawing.</summary>
public sealed class WindowFloorBenchmark : IBenchmark
{
    public string Name => "window-floor";
    public bool NeedsDisplay => true;

    public string Description => $"window: busiest floor (16 level-10 printers, speed 20, taps x5, a printer held) vs a plain raylib replay; paired median budget {WindowComparison.MaxRatio:F2}x, 0 bytes a frame";

    public bool Run() => WindowComparison.Run(Name, host =>
    {
        BusiestFloor.Load(host);
        BusiestFloor.Drag(host);
        return BusiestFloor.Describe();
    });
}
