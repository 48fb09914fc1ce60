using System.Globalization;
using Platform.Storage;

/// <summary>One upgrade track: a price list, the growth past its end, and the level index kept in stored settings.</summary>
public sealed class IncrementalData
{
    public UpgradeType upgradeType;

    /// <summary>Level index at which the track is maxed out; -1 for none.</summary>
    public int MaxLevel;

    public float multiplier = 1.05f;

    public List<int> values = [10, 12, 15, 20, 25];

    private string? _indexKey;
    private UpgradeType _indexKeyType;

    // The clock reads the speed level every frame; building the key each time would make garbage.
    private string IndexKey
    {
        get
        {
            if (_indexKey is null || _indexKeyType != upgradeType)
                (_indexKey, _indexKeyType) = ("UpgradeIndex_" + upgradeType, upgradeType);
            return _indexKey;
        }
    }

    public int CurrentIndex
    {
        get => StoredSettings.GetInt(IndexKey, 0);
        set => StoredSettings.SetInt(IndexKey, value);
    }

    public int CurrentPrice => CalculatePrice();

    /// <summary>The entry at the level index, clamped to the list; 0 for an empty list (a remote list with no integers).</summary>
    public int CurrentValue => values.Count == 0 ? 0 : values[Math.Clamp(CurrentIndex, 0, values.Count - 1)];

    /// <summary>
    /// The list entry, or past the list the last entry (10 for an empty list) grown by
    /// <see cref="multiplier"/> per level, truncated. The price stays within 0 and the 32-bit top:
    /// a price below zero would pay the player for buying, and one past the top must not wrap.
    /// </summary>
    public int CalculatePrice()
    {
        var i = CurrentIndex;
        var n = values.Count;
        if (i < n)
            return Math.Max(values[Math.Max(i, 0)], 0);
        var b = n >= 1 ? values[n - 1] : 10;
        var price = b * MathF.Pow(multiplier, i - n + 1);
        if (price >= 2147483648f)
            return int.MaxValue;
        return price > 0f ? (int)price : 0;
    }

    /// <summary>
    /// Replaces <see cref="values"/> by the integers of a comma-separated text; pieces that are not integers are dropped.
    /// The text is a file format, so it reads the same on every device whatever its number conventions.
    /// </summary>
    public void SetValueArray(string valueText)
    {
        values.Clear();
        foreach (var piece in valueText.Split(','))
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                values.Add(value);
    }
}
