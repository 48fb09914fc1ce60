using System.Globalization;

/// <summary>Writes every amount on screen: a dollar sign, at most two decimals and a magnitude suffix (1500 is "$1.5K").</summary>
public static class MoneyFormatter
{
    private const string UnformattableText = "Error";

    private static readonly char[] DefaultSuffixes = [' ', 'K', 'M', 'B', 'T'];

    /// <summary>The text of <paramref name="money"/>; "Error" for an infinite or not-a-number amount, which has no digits to show.</summary>
    public static string FormatMoney(float money, char[]? suffixes = null, int min = 3) =>
        float.IsFinite(money) ? Format(money, GetDigit(money, 0), suffixes, min) : UnformattableText;

    public static string FormatMoney(int money, char[]? suffixes = null, int min = 3) => Format(money, GetDigit(money, 0), suffixes, min);

    /// <summary>
    /// Decimal digits of the integer part of <paramref name="amount"/> (a zero amount has one), plus <paramref name="count"/>.
    /// An infinite amount counts as the largest float, so the count ends.
    /// </summary>
    public static int GetDigit(float amount, int count) => count + DigitsOf(Math.Truncate(Math.Min(Math.Abs((double)amount), float.MaxValue)));

    public static int GetDigit(int amount, int count) => count + DigitsOf(Math.Abs((double)amount));

    private static string Format(double value, int bound, char[]? suffixes, int min)
    {
        suffixes ??= DefaultSuffixes;
        var step = (double)MathF.Pow(10f, min);
        for (var i = 0; ; )
        {
            if (TruncatedDigits(value) <= min)
                return string.Format(CultureInfo.CurrentCulture, "${0:0.##}{1}", value, suffixes[Math.Min(i, suffixes.Length - 1)]);
            i++;
            if (i == bound)
                return UnformattableText;
            value /= step;
        }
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
