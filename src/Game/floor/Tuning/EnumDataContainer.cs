/// <summary>One entry per value of <typeparamref name="TEnum"/>, in the enumeration's order.</summary>
public sealed class EnumDataContainer<TValue, TEnum> where TEnum : struct, Enum
{
    public TValue[] content = [];

    public TValue this[int index] => content[index];

    public int Length => content.Length;

    /// <summary>The <paramref name="index"/>-th value of the enumeration, in ascending order of value.</summary>
    public TEnum GetEnumType(int index) => Enum.GetValues<TEnum>()[index];
}
