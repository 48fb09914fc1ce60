namespace KT.Ferro.UI;

/// <summary>A data asset of texts a label picks from at random.</summary>
public sealed class ConditionTextList
{
    public List<string> conditionTextList = new();
}
