public static class ArrayUtils
{
    /// <summary>
    /// The first empty unlocked cell, column by column from column 0 and back to front within a
    /// column; null when the floor is full. Not random, despite the name.
    /// </summary>
    public static GridCell? GetRandomEmptyCell()
    {
        var grid = Singleton<GridManager>.Instance;
        if (grid is null)
            return null;
        foreach (var column in grid.Cells)
            foreach (var cell in column)
                if (cell.IsEmpty && cell.IsUnlocked)
                    return cell;
        return null;
    }
}
