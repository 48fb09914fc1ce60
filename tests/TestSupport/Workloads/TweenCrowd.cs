using System.Numerics;
using Platform.Hosting;
using Platform.Objects;
using Platform.Tweening;

namespace MintFloor.TestSupport.Workloads;

/// <summary>
/// 1,000 endless tweens on 250 objects: yoyo moves, incremental spins, punches and a two-step
/// scale sequence with a callback on each object, the shapes the floor keeps running.
/// </summary>
public sealed class TweenCrowd : Workload
{
    public const int Objects = 250;

    /// <summary>Loads the crowd on <paramref name="host"/>.</summary>
    public TweenCrowd(GameHost host) : base(host) => Load(nameof(TweenCrowd), Build);

    protected override void Run()
    {
        Step();
        Tally(Host.World.Tweens.TotalPlaying);
    }

    private static void Build()
    {
        for (var i = 0; i < Objects; i++)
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
    }
}
