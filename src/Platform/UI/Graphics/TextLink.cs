namespace Platform.UI;

/// <summary>A link of a label: its id and the characters of the shown text it covers.</summary>
public readonly record struct TextLink(string id, int start, int length)
{
    public string GetLinkID() => id;

    public bool Contains(int characterIndex) => characterIndex >= start && characterIndex < start + length;
}
