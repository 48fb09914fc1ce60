namespace MintFloor.Bench;

/// <summary>A windowed frame of 500 lit cubes, 100 labels and 300 running tweens against the plain replay of its drawing.</summary>
public sealed class WindowFrameBenchmark : IBenchmark
{
    public string Name => "window-frame";
    public bool NeedsDisplay => true;

    public string Description => $"window: 500 cubes + 100 labels + 300 tweens vs a plain raylib replay; paired median budget {WindowComparison.MaxRatio:F2}x, 0 bytes a frame";

    public bool Run() => WindowComparison.Run(Name, host =>
    {
        host.Scenes.Register("Bench", WindowScene.Build);
        host.LoadScene("Bench");
        return "500 cubes, 100 labels, 300 tweens";
    });
}
