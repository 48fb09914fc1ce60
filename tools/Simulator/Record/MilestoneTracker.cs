using MintFloor.Simulator.Play;

namespace MintFloor.Simulator.Record;

/// <summary>
/// Notes the firsts of a run as they happen: the first merge and cash-out, the first printer of
/// each level, each row that gets its first open cell, each speed level bought.
/// </summary>
internal sealed class MilestoneTracker
{
    private readonly List<Milestone> _milestones = [];
    private int _highestLevel;
    private int _rowsInPlay = -1;
    private int _speedLevel;
    private bool _merged;
    private bool _cashedOut;

    public IReadOnlyList<Milestone> Milestones => _milestones;

    public void Observe(double seconds, ScriptedPlayer player)
    {
        if (!_merged && player.Merges > 0)
        {
            _merged = true;
            Note(seconds, "first merge");
        }
        if (!_cashedOut && player.CashOuts > 0)
        {
            _cashedOut = true;
            Note(seconds, "first cash-out");
        }
        for (var level = FloorView.HighestLevel; _highestLevel < level;)
            Note(seconds, $"first level-{++_highestLevel} printer");
        var rows = FloorView.RowsInPlay;
        // The rows open at the start are where the player begins, not a milestone.
        if (_rowsInPlay < 0)
            _rowsInPlay = rows;
        while (_rowsInPlay < rows)
            Note(seconds, $"row {++_rowsInPlay} from the front opened");
        for (var speed = FloorView.UpgradeLevel(UpgradeType.Speed); _speedLevel < speed;)
            Note(seconds, $"speed bought up to Lv.{++_speedLevel + 1}");
    }

    private void Note(double seconds, string what) => _milestones.Add(new Milestone(seconds, what));
}
