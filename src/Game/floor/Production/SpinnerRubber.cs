using System.Numerics;
using Platform.Logging;
using Platform.Objects;

/// <summary>The belt under the rows, stretched back to the farthest row that shows its spinners; it never shrinks.</summary>
public sealed class SpinnerRubber : Singleton<SpinnerRubber>
{
    public List<float> scaleList = [];
    public GameObject? rubberModel;
    public int lastUnlocked = 3;

    public void SwitchToScale(int index)
    {
        if (lastUnlocked < index)
            return;
        if (index < 0 || index >= scaleList.Count || rubberModel is null)
        {
            Debug.LogWarning($"-----> {name}: no belt scale for row {index}; the belt stays as it is.");
            return;
        }
        lastUnlocked = index;
        var own = transform.localScale;
        rubberModel.transform.localScale = new Vector3(own.X, own.Y, scaleList[index]);
    }
}
