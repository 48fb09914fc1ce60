/// <summary>On every tick, takes each roll's front bill once it has passed the cutting line and hands it to the rails.</summary>
public sealed class Cutter : TickListener
{
    protected override void OnTick()
    {
        if (Singleton<MoneyRollManager>.Instance is not MoneyRollManager rolls || Singleton<MoneyStackManager>.Instance is not MoneyStackManager stacks)
            return;
        var line = transform.position.Z;
        foreach (var roll in rolls.MoneyRolls)
        {
            if (roll.paperQueue.Count == 0 || roll.paperQueue.Peek().transform.position.Z <= line)
                continue;
            var paper = roll.paperQueue.Dequeue();
            paper.Restore();
            paper.IsCut = true;
            stacks.Stack(paper);
        }
    }
}
