using Platform.Objects;

/// <summary>One ghost model per roll level, shown in a cell while a roll of that level hovers over it.</summary>
public sealed class GridCellGhost : Behaviour
{
    public List<GameObject> ghostModels = [];

    public void DisplayGhost(int index) => SetShown(index, true);

    public void StopDisplay(int index) => SetShown(index, false);

    private void SetShown(int index, bool shown)
    {
        if (index >= 0 && index < ghostModels.Count)
            ghostModels[index].SetActive(shown);
    }
}
