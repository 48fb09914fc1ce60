using System.Globalization;

/// <summary>Writes every amount on screen: a dollar sign, at most two decimals and a magnitude suffix (1500 is "$1.5K").</summary>
public static class MoneyFormatter
{
    private const string UnformattableText = "Error";

    private static readonly char[] DefaultSuffixes = [' ', 'K', 'M', 'B', 'T'];

    /// <summary>Room for any amount's text at digit limits up to 40; a destination too short for the text gets "Error".</summary>
    public const int MaxLength = 64;

    /// <summary>The text of <paramref name="money"/>; "Error" for an infinite or not-a-number amount, which has no digits to show.</summary>
    public static string FormatMoney(float money, char[]? suffixes = null, int min = 3)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..FormatMoney(money, text, suffixes, min)]);
    }

    public static string FormatMoney(int money, char[]? suffixes = null, int min = 3)
    {
        Span<char> text = stackalloc char[MaxLength];
        return new string(text[..Format(money, GetDigit(money, 0), suffixes, min, text)]);
    }

    /// <summary>Writes the text of <paramref name="money"/> into <paramref name="destination"/> without making a string; the number of characters written.</summary>
    public static int FormatMoney(float money, Span<char> destination, char[]? suffixes = null, int min = 3) =>
        float.IsFinite(money) ? Format(money, GetDigit(money, 0), suffixes, min, destination) : Write(UnformattableText, destination);

    /// <summary>
    /// Decimal digits of the integer part of <paramref name="amount"/> (a zero amount has one), plus <paramref name="count"/>.
    /// An infinite amount counts as the largest float, so the count ends.
    /// </summary>
    public static int GetDigit(float amount, int count) => count + DigitsOf(Math.Truncate(Math.Min(Math.Abs((double)amount), float.MaxValue)));

    public static int GetDigit(int amount, int count) => count + DigitsOf(Math.Abs((double)amount));

    private static int Format(double value, int bound, char[]? suffixes, int min, Span<char> destination)
    {
        suffixes ??= DefaultSuffixes;
        var step = (double)MathF.Pow(10f, min);
        for (var i = 0; ; )
        {
            if (TruncatedDigits(value) <= min)
                return Write(value, suffixes[Math.Min(i, suffixes.Length - 1)], destination);
            i++;
            if (i == bound)
                return Write(UnformattableText, destination);
            value /= step;
        }
    }

    // "$", the amount with at most two decimals in the player's culture, the suffix.
    private static int Write(double value, char suffix, Span<char> destination)
    {
        if (destination.Length < 3 || !value.TryFormat(destination[1..^1], out var digits, "0.##", CultureInfo.CurrentCulture))
            return Write(UnformattableText, destination);
        destination[0] = '$';
        destination[digits + 1] = suffix;
        return digits + 2;
    }

    private static int Write(string text, Span<char> destination)
    {
        var n = Math.Min(text.Length, destination.Length);
        text.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    // Digits of the value truncated to a 32-bit integer; anything past that range counts as ten.
    private static int TruncatedDigits(double value)
    {
        var whole = Math.Truncate(Math.Abs(value));
        return whole >= 2147483648d ? 10 : DigitsOf(whole);
    }

    private static int DigitsOf(double whole)
    {
        var digits = 1;
        for (; whole >= 10d; whole = Math.Truncate(whole / 10d))
            digits++;
        return digits;
    }
}
