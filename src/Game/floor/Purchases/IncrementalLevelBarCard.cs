using Platform.Logging;
using Platform.Objects;

namespace KTFerro.UI.Scripts.IncrementalUI;

/// <summary>A finite card that shows its level as lit bar segments instead of a "Lv." text.</summary>
public class IncrementalLevelBarCard : IncrementalFiniteCard
{
    public List<GameObject> levelBarObjects = [];

    /// <summary>Lights segment i exactly while i is below the level index; maxed from the last segment's index on.</summary>
    public override void SetLevel()
    {
        if (incrementalData is not IncrementalData track)
            return;
        if (levelBarObjects.Count < track.MaxLevel)
        {
            Debug.LogError("Max level should be less or equal than total level bar objects!");
            return;
        }
        var index = track.CurrentIndex;
        for (var i = 0; i < track.MaxLevel; i++)
            levelBarObjects[i].SetActive(i < index);
        ToggleMax(index >= levelBarObjects.Count - 1);
    }
}
