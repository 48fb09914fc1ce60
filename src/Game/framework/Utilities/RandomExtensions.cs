using System.Numerics;
using Platform.Hosting;
using Platform.Maths;
using Platform.Rendering;

namespace KT.Ferro.Utilities;

/// <summary>Random choices, texts, positions, colours, directions and names, drawn from the host's generator.</summary>
public static class RandomExtensions
{
    private const string Characters = "ABCDEFGHIJKLMNOPQRSTUVWXYZ1234567890";
    private const string SurnameInitials = "ABCDEFGHIJKLMNOPQRSTUVXYWZ";

    /// <summary>An item chosen with the chance its weight has of the total; the first item when every weight is 0.</summary>
    public static T GetWeightedRandomItem<T>(IReadOnlyList<T> items, IReadOnlyList<float> weights)
    {
        if (items.Count == 0)
            throw new IndexOutOfRangeException(EnumerableExtensions.EmptyListMessage);
        // A weight without an item (or an item without a weight) cannot be drawn.
        var count = Math.Min(items.Count, weights.Count);
        var total = 0f;
        for (var i = 0; i < count; i++)
            total += weights[i];
        var r = World.Current.Random.NextSingle() * total;
        var running = 0f;
        for (var i = 0; i < count; i++)
        {
            running += weights[i];
            if (running > r)
                return items[i];
        }
        return items[0];
    }

    public static string GetRandomString(int lenght)
    {
        if (lenght <= 0)
            return "";
        return string.Create(lenght, 0, static (chars, _) =>
        {
            for (var i = 0; i < chars.Length; i++)
                chars[i] = Characters[RandomRange.Int(0, Characters.Length)];
        });
    }

    public static string GetRandomFromList(List<string> stringList)
    {
        if (stringList.Count == 0)
            throw new IndexOutOfRangeException(EnumerableExtensions.EmptyListMessage);
        return stringList[RandomRange.Int(0, stringList.Count)];
    }

    public static string GetRandomFromArray(string[] stringArray)
    {
        if (stringArray.Length == 0)
            throw new IndexOutOfRangeException(EnumerableExtensions.EmptyArrayMessage);
        return stringArray[RandomRange.Int(0, stringArray.Length)];
    }

    public static Vector3 GetRandomPositionWithinRectangle(float xMin, float xMax, float yMin, float yMax) =>
        new(RandomRange.Float(xMin, xMax), RandomRange.Float(yMin, yMax), 0f);

    public static Vector3 GetRandomPositionWithinRectangle(Vector3 lowerLeft, Vector3 upperRight) =>
        GetRandomPositionWithinRectangle(lowerLeft.X, upperRight.X, lowerLeft.Y, upperRight.Y);

    public static Vector3 GetRandomPositionInLine(Vector3 startPos, Vector3 endPos) =>
        new(RandomRange.Float(startPos.X, endPos.X), RandomRange.Float(startPos.Y, endPos.Y), RandomRange.Float(startPos.Z, endPos.Z));

    /// <summary>True with a chance of <paramref name="chance"/> in <paramref name="chanceMax"/>.</summary>
    public static bool TestChance(int chance, int chanceMax) => RandomRange.Int(0, chanceMax) < chance;

    public static Color GetRandomColor() => new(RandomRange.Value, RandomRange.Value, RandomRange.Value, 1f);

    /// <summary>A unit direction in the x–y plane; the zero vector in the rare draw too short to point anywhere.</summary>
    public static Vector3 GetRandomDir() => new Vector3(RandomRange.Float(-1f, 1f), RandomRange.Float(-1f, 1f), 0f).Normalized();

    public static Vector3 GetRandomDirXZ() => new Vector3(RandomRange.Float(-1f, 1f), 0f, RandomRange.Float(-1f, 1f)).Normalized();

    /// <summary>
    /// A first name: from either list with equal chance when <paramref name="isRandomGender"/>, else the
    /// male list when <paramref name="isOnlyMale"/> and the female one otherwise; with
    /// <paramref name="withSurname"/> an initial follows ("Ava K.").
    /// </summary>
    public static string GetRandomName(bool isOnlyMale, bool isRandomGender, bool withSurname)
    {
        var male = isRandomGender ? RandomRange.Int(0, 2) == 0 : isOnlyMale;
        var name = GetRandomFromArray(male ? RandomNames.Male : RandomNames.Female);
        return withSurname ? $"{name} {SurnameInitials[RandomRange.Int(0, SurnameInitials.Length)]}." : name;
    }

    public static string GetRandomCityName() => GetRandomFromArray(RandomNames.Cities);
}
