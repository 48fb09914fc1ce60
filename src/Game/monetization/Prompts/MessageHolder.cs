using Platform.UI;

namespace KTFerro.Monetization;

/// <summary>One reusable slot of the message sender: its rectangle, the label in it and the group that fades them.</summary>
public sealed class MessageHolder(RectTransform rect, Label? text, AlphaGroup group)
{
    public RectTransform Rect { get; } = rect;

    public Label? Text { get; } = text;

    public AlphaGroup Group { get; } = group;
}
