using System.Numerics;
using Platform.Objects;
using Platform.Tweening;

namespace MintFloor.Bench;

/// <summary>
/// The tween pass with 1,000 endless tweens on 250 objects: yoyo moves, incremental spins, punches and
/// a two-step scale sequence with a callback on each object, the shapes the floor keeps running.
/// </summary>
public sealed class TweenFrameBenchmark : IBenchmark
{
    public string Name => "tweens";
    public string Description => "1,000 running tweens (moves, spins, punches, sequences) on 250 objects; budget 300 us and 0 bytes a frame";

    public bool Run()
    {
        using var host = BenchHost.Create();
        host.Scenes.Register("Bench", () =>
        {
            for (var i = 0; i < 250; i++)
            {
                var t = new GameObject("tweened" + i).transform;
                t.DOMove(new Vector3(i, 1f, 2f), 0.6f + i * 0.001f).SetLoops(-1, LoopType.Yoyo);
                t.DOLocalRotate(new Vector3(0f, 0f, 360f), 0.8f, RotateMode.FastBeyond360).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
                t.DOPunchScale(new Vector3(0.4f), 0.2f, 2, 0.5f).SetLoops(-1);
                Tweens.Sequence()
                    .Append(t.DOScaleY(1.3f, 0.08f))
                    .AppendCallback(static () => { })
                    .Append(t.DOScaleY(1f, 0.08f))
                    .SetDelay(0.025f * (i % 20))
                    .SetLoops(-1);
            }
        });
        host.LoadScene("Bench");
        var result = FrameMeter.Measure(() => host.Step(1f / 60f));
        return FrameMeter.Report(Name, result, 300);
    }
}
