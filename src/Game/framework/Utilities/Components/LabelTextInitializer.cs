/*
 * Draws the label's text through RandomExtensions in OnEnable, so switching the object off and on
 * draws again and can repeat a text.
 */
using KT.Ferro.UI;
using KT.Ferro.Utilities;
using Platform.Logging;
using Platform.Objects;
using Platform.UI;

/// <summary>Shows a random text of its list each time it is enabled.</summary>
public sealed class LabelTextInitializer : Behaviour
{
    public Label? text;
    public ConditionTextList? conditionTextListData;

    protected override void OnEnable()
    {
        // The pattern also fails on a null list, and GetRandomFromList throws on an empty one.
        if (text is null || conditionTextListData is not { conditionTextList.Count: > 0 } data)
        {
            Debug.LogWarning($"-----> LabelTextInitializer on '{name}' needs a label and a list with at least one text; the label is left as it is.");
            return;
        }
        text.text = RandomExtensions.GetRandomFromList(data.conditionTextList);
    }
}
