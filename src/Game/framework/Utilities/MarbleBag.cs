using Platform.Maths;

namespace KT.Ferro.Utilities;

/// <summary>Draws without putting back: each pick takes a random marble out of the bag.</summary>
public sealed class MarbleBag<T>
{
    public List<T> marbles;

    public MarbleBag(List<T> marbles)
    {
        this.marbles = marbles;
    }

    /// <summary>A marble chosen uniformly and taken out, or the empty value once the bag is empty.</summary>
    public T? PickRandom()
    {
        if (marbles.Count == 0)
            return default;
        var index = RandomRange.Int(0, marbles.Count);
        var marble = marbles[index];
        marbles.RemoveAt(index);
        return marble;
    }
}
