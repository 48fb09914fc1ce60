using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Platform.Device;
using TolvaSDK.DataModels;

namespace TolvaSDK;

/// <summary>Small value helpers that fill and sign the records.</summary>
public static partial class Utilities
{
    // By the engine's system-language value; old codes (IW, IN, BY, SH) are what the service expects.
    private static readonly string[] IsoCodes =
    [
        "AF", "AR", "EU", "BY", "BG", "CA", "ZH", "CS", "DA", "NL", "EN", "ET", "FO", "FI", "FR", "DE",
        "EL", "IW", "HU", "IS", "IN", "IT", "JA", "KO", "LV", "LT", "NO", "PL", "PT", "RO", "RU", "SH",
        "SK", "SL", "ES", "SV", "TH", "TR", "UK", "VI", "ZH", "ZH", "EN",
    ];

    /// <summary>Milliseconds since 1970-01-01 UTC.</summary>
    public static long Timestamp() => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();

    /// <exception cref="ArgumentOutOfRangeException">The value is not one the engine knows.</exception>
    public static string GetISOCODE(SystemLanguage lang)
    {
        if ((int)lang < 0 || (int)lang >= IsoCodes.Length)
            throw new ArgumentOutOfRangeException(nameof(lang), lang, "not a system-language value");
        return IsoCodes[(int)lang];
    }

    public static string ConnectionType() => ReachabilitySample.Current switch
    {
        NetworkReachability.ReachableViaCarrierDataNetwork => "cellular",
        NetworkReachability.ReachableViaLocalAreaNetwork => "wifi",
        _ => "notReachable",
    };

    /// <summary>The local offset from UTC now, as [-]hh:mm:ss.</summary>
    public static string TimezoneOffset() =>
        TimeZoneInfo.Local.GetUtcOffset(DateTime.Now).ToString("c", CultureInfo.InvariantCulture);

    /// <summary>The custom-data text: every value written as a JSON string, entries in insertion order.</summary>
    public static string BuildCustomJson(OrderedDictionary<string, object> fields)
    {
        var text = new StringBuilder("{");
        var lastKey = fields.Count > 0 ? fields.GetAt(fields.Count - 1).Key : null;
        foreach (var (key, value) in fields)
        {
            text.Append('"');
            AppendEscaped(text, key);
            text.Append("\": \"");
            AppendEscaped(text, ValueText(value));
            text.Append('"');
            if (key != lastKey)
                text.Append(',');
        }
        return text.Append('}').ToString();
    }

    public static string BuildCustomJson(CustomData customData) => BuildCustomJson(customData.fields);

    /// <summary>Lower-case hex of the HMAC-SHA-256 of <paramref name="data"/> under <paramref name="secretKey"/>, both UTF-8.</summary>
    public static string SignString(string data, string secretKey) =>
        SignBytes(Encoding.UTF8.GetBytes(data), Encoding.UTF8.GetBytes(secretKey));

    /// <summary>HMAC-SHA-256 of <paramref name="data"/> under <paramref name="key"/> as 64 lower-case hex digits.</summary>
    public static string SignBytes(byte[] data, byte[] key) => Convert.ToHexStringLower(HMACSHA256.HashData(key, data));

    /// <summary>A new response with the same members; <c>remote</c> is shared, not copied.</summary>
    public static InitResponse CopyInitResponse(InitResponse target) => new()
    {
        user_id = target.user_id,
        gdpr_content = target.gdpr_content,
        country_code = target.country_code,
        remote = target.remote,
    };

    private static string ValueText(object value) => value switch
    {
        bool b => b ? "True" : "False",
        float f => f.ToString(CultureInfo.InvariantCulture),
        double d => d.ToString(CultureInfo.InvariantCulture),
        IFormattable n => n.ToString(null, CultureInfo.InvariantCulture),
        null => throw new NullReferenceException("custom data holds a null value"),
        _ => value.ToString() ?? "",
    };

    private static void AppendEscaped(StringBuilder text, string value)
    {
        foreach (var c in value)
        {
            switch (c)
            {
                case '"': text.Append("\\\""); break;
                case '\\': text.Append("\\\\"); break;
                case '\n': text.Append("\\n"); break;
                case '\r': text.Append("\\r"); break;
                case '\t': text.Append("\\t"); break;
                case '\b': text.Append("\\b"); break;
                case '\f': text.Append("\\f"); break;
                case < ' ': text.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture)); break;
                default: text.Append(c); break;
            }
        }
    }
}
