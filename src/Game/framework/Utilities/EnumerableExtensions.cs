using System.Globalization;
using Platform.Maths;

namespace KT.Ferro.Utilities;

/// <summary>Random picks and shuffles over lists and arrays, and forgiving text parsing.</summary>
public static class EnumerableExtensions
{
    internal const string EmptyListMessage = "Cannot select a random item from an empty list";
    internal const string EmptyArrayMessage = "Cannot select a random item from an empty array";

    /// <summary>A uniformly chosen element; an empty list is an index error.</summary>
    public static T RandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0)
            throw new IndexOutOfRangeException(EmptyListMessage);
        return list[FreshGenerator().Next(list.Count)];
    }

    /// <summary>A uniformly chosen element; an empty array is an index error.</summary>
    public static T RandomItem<T>(this T[] array)
    {
        if (array.Length == 0)
            throw new IndexOutOfRangeException(EmptyArrayMessage);
        return array[FreshGenerator().Next(array.Length)];
    }

    /// <summary>Shuffles in place, every order equally likely (Fisher–Yates from the last index down).</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = FreshGenerator();
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = random.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static void Shuffle<T>(this T[] array) => Shuffle((IList<T>)array);

    /// <summary>The pieces between every occurrence of <paramref name="separator"/>, empty pieces kept.</summary>
    public static string[] SplitString(this string save, string separator) => save.Split(separator);

    /// <summary>The number the text holds (read the same on every device), or <paramref name="default_"/>.</summary>
    public static float Parse_Float(string? txt, float default_) =>
        float.TryParse(txt, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : default_;

    public static int Parse_Int(string? txt, int default_) =>
        int.TryParse(txt, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : default_;

    // Each pick runs on a generator of its own, seeded from the host's, so a seeded run repeats its picks.
#pragma warning disable RS0030
    private static Random FreshGenerator() => new(RandomRange.Int(0, 1000));
#pragma warning restore RS0030
}
