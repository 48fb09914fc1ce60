using Platform.Objects;
using Platform.Tweening;

/// <summary>
/// On every tick, takes each printer's front bill once it has passed the cutting line and hands it to
/// its lane's rail; a tick that cuts drops the blade and lifts it back.
/// </summary>
public sealed class Cutter : TickListener
{
    private const float DropSeconds = 0.05f;
    private const float RiseSeconds = 0.15f;

    public Transform? topCutter;

    /// <summary>The blade's resting height (local Y), taken when the cutter starts.</summary>
    public float startPos;

    private Tweener<float>? _drop;
    private Tweener<float>? _rise;
    private Action? _raise;

    protected override void Start()
    {
        base.Start();
        if (topCutter is not null)
            startPos = topCutter.localPosition.Y;
    }

    protected override void OnTick() => TryCut();

    /// <summary>Cuts at most one bill per printer, in the printers' list order: the oldest, once strictly past the line.</summary>
    public void TryCut()
    {
        if (Singleton<MoneyRollManager>.Instance is not MoneyRollManager rolls || Singleton<MoneyStackManager>.Instance is not MoneyStackManager stacks)
            return;
        var line = transform.position.Z;
        var cut = false;
        foreach (var roll in rolls.MoneyRolls)
        {
            if (roll.paperQueue.Count == 0 || roll.paperQueue.Peek().transform.position.Z <= line)
                continue;
            var paper = roll.paperQueue.Dequeue();
            paper.Restore();
            stacks.Stack(paper);
            paper.IsCut = true;
            cut = true;
        }
        if (cut)
            DropBlade();
    }

    private void DropBlade()
    {
        if (topCutter is null)
            return;
        _rise?.Pause();
        _raise ??= () => Tweens.Replay(ref _rise, topCutter!, startPos, RiseSeconds, static (t, v, d) => t.DOLocalMoveY(v, d).SetLink(t.gameObject));
        Tweens.Replay(ref _drop, topCutter, 0f, DropSeconds, static (t, v, d) => t.DOLocalMoveY(v, d).SetLink(t.gameObject)).onComplete = _raise;
    }
}
