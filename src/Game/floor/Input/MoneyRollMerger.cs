using System.Numerics;
using KT.Ferro.Analytics;
using KT.Ferro.Haptic;
using KT.Ferro.Sound;
using KT.Ferro.Utilities;
using Platform.Particles;
using Platform.Tweening;

/// <summary>Two rolls of one level become one of the next: the roll in the cell hands its uncut bills over with a wave along the strip.</summary>
public static class MoneyRollMerger
{
    public static readonly float mexicanWaveDelay = 0.025f;
    public static readonly float mexicanWaveScaleDuration = 0.08f;
    public static readonly float mexicanWaveScale = 1.3f;

    private const float ShrinkSeconds = 0.2f;
    private const float GrowSeconds = 0.3f;
    private const float ConfettiScale = 0.6f;

    /// <summary>Replaces the roll in <paramref name="gridCell"/> and the dragged <paramref name="moneyRollInHand"/> by <paramref name="newMoneyRoll"/>, one level up.</summary>
    public static void SpawnUpgradedMoneyRoll(GridCell gridCell, MoneyRoll moneyRollInHand, MoneyRoll newMoneyRoll)
    {
        if (gridCell.MoneyRoll is not MoneyRoll old)
            return;
        // The strip goes on where it was.
        if (newMoneyRoll.MoneyPaperSpawner is { } spawner && old.MoneyPaperSpawner is { } oldSpawner)
            spawner.transform.position = oldSpawner.transform.position;
        old.MoneyPaperSpawner?.StopSpawningMoney();

        ShrinkAway(old);
        ShrinkAway(moneyRollInHand);
        if (moneyRollInHand.GridCell is GridCell emptied)
        {
            emptied.MoneyRoll = null;
            emptied.IsEmpty = true;
        }

        var level = (int)moneyRollInHand.moneyRollType + 1;
        if (newMoneyRoll.modelHolder is { } holder)
        {
            var own = holder.transform.localScale;
            holder.transform.localScale = Vector3.Zero;
            holder.transform.DOScale(own, GrowSeconds).SetEase(Ease.OutBack).SetLink(newMoneyRoll.gameObject);
        }
        newMoneyRoll.Init(gridCell, level);
        RecordBestValue(level);
        SetOldQueueToSpawnedMoneyRoll(old, newMoneyRoll);
        moneyRollInHand.paperQueue.Clear();
        old.paperQueue.Clear();

        if (Singleton<ParticlePooler>.Instance is ParticlePooler particles &&
            particles.Spawn("Confetti", newMoneyRoll.transform.position, Quaternion.Identity, particles.transform) is ParticleSystem confetti)
            confetti.transform.localScale = new Vector3(ConfettiScale);
        HapticManager.Haptic(HapticType.SoftImpact);
        SoundManager.Play(SoundKind.Merge, level);
    }

    /// <summary>
    /// Moves every bill of <paramref name="moneyRollInGrid"/>'s queue, oldest first, onto <paramref name="newMoneyRoll"/>'s
    /// spawner, each pulsing a little before the one printed before it: a wave running from the roll down the strip.
    /// </summary>
    public static void SetOldQueueToSpawnedMoneyRoll(MoneyRoll moneyRollInGrid, MoneyRoll newMoneyRoll)
    {
        if (newMoneyRoll.MoneyPaperSpawner is not MoneyPaperSpawner spawner)
            return;
        var queue = moneyRollInGrid.paperQueue;
        MoneyPaper? newest = null;
        while (queue.Count > 0)
        {
            var waitingBehind = queue.Count;
            var paper = queue.Dequeue();
            paper.Roll = newMoneyRoll;
            paper.transform.SetParent(spawner.transform, false);
            paper.transform.localScale = Vector3.One;
            paper.transform.DOScale(mexicanWaveScale, mexicanWaveScaleDuration)
                .SetLoops(2, LoopType.Yoyo)
                .SetDelay(mexicanWaveDelay * waitingBehind)
                .SetLink(paper.gameObject);
            newMoneyRoll.paperQueue.Enqueue(paper);
            newest = paper;
        }
        if (newest is not null)
            spawner.lastPaper = newest.gameObject;
    }

    private static void ShrinkAway(MoneyRoll roll)
    {
        if (roll.modelHolder is null)
        {
            roll.DestroyMoneyRoll();
            return;
        }
        roll.modelHolder.transform.DOScale(0f, ShrinkSeconds).SetLink(roll.gameObject).OnComplete(roll.DestroyMoneyRoll);
    }

    private static void RecordBestValue(int level)
    {
        var value = 1 << level;
        if (value <= StoredKeys.MaxPaperValue)
            return;
        StoredKeys.MaxPaperValue = value;
        AnalyticsManager.CustomEvent("maxPaperValueReached", StoredKeys.MaxPaperValue);
    }
}
