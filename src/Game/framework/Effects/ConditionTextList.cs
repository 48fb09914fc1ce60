namespace KT.Ferro.UI;

/// <summary>A data asset of texts for a label that shows one of them at random.</summary>
public sealed class ConditionTextList
{
    public List<string> conditionTextList = new();
}
