using KT.Ferro.UI;
using MintFloor.Scenes;
using MintFloor.TestSupport.Workloads;
using Platform.Storage;
using Platform.UI;

namespace MintFloor.Bench;

/// <summary>
/// The real game scene with every panel of the screen shown at once (in-game with its success and
/// fail screens, money, settings) over a printing front row. Each frame the pointer moves, the
/// host steps and both UI passes are painted into a painter that draws nothing.
/// </summary>
public sealed class ScreenFrameBenchmark : IBenchmark
{
    private const float Dt = 1f / 60f;

    public string Name => "screen-frame";
    public string Description => "game scene, 4 printers, every panel shown, both UI passes; budget 100 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        SceneCatalog.RegisterAll(host.Scenes);
        host.Step(Dt);
        for (var i = 12; i < 16; i++)
        {
            StoredSettings.SetInt($"GridCell(Clone)_{i}_isUnlocked", 1);
            StoredSettings.SetInt($"GridCell(Clone)_{i}_isEmpty", 0);
            StoredSettings.SetInt($"GridCell(Clone)_{i}_moneyRollType", i - 12);
        }
        host.LoadScene(GameScene.Name);
        host.Step(Dt);
        var manager = Singleton<UIManager>.Instance!;
        foreach (var panel in manager.focusablePanels)
            panel.SetCanvasEnable(true);
        manager.InGameUI!.successPanel!.SetActive(true);
        manager.InGameUI.failPanel!.SetActive(true);

        var painter = new SilentPainter();
        var frame = 0;
        void Frame()
        {
            frame++;
            host.PointerMove(frame * 7 % 540, frame * 13 % 960);
            host.Step(Dt);
            UiRenderer.Paint(host.World, painter, UiPass.WorldSpace);
            UiRenderer.Paint(host.World, painter, UiPass.Screen);
        }
        // Warm until the rails have filled and hold their lanes, so the bill and bale pools have their working size.
        var rails = Singleton<MoneyStackManager>.Instance!.Stacks;
        for (var i = 0; i < 12000 && !rails.All(r => r.IsFull); i++)
            Frame();
        var result = FrameMeter.Measure(Frame, warmupFrames: 600);
        return FrameMeter.Report(Name, result, 100);
    }
}
