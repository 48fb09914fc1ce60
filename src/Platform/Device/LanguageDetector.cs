/*
 * Maps a locale name to a SystemLanguage. Detect picks the source, the UI culture or an
 * environment variable, and FromLocale cuts the name into parts and looks up the language code,
 * with Chinese decided separately by script or region.
 */
using System.Globalization;

namespace Platform.Device;

/// <summary>The system language from the UI culture or, where culture data is absent, the locale variables.</summary>
internal static class LanguageDetector
{
    /// <summary>
    /// Several codes may share a language, such as the older "iw" and "in" beside "he" and "id".
    /// Chinese is absent because its code alone does not settle the script. Case is ignored.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sh"] = SystemLanguage.SerboCroatian, ["sr"] = SystemLanguage.SerboCroatian,
        ["hr"] = SystemLanguage.SerboCroatian, ["bs"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// Regions and the script tag that mark Traditional Chinese; compared without regard to case.
    /// </summary>
    private static readonly string[] TraditionalChinese = ["tw", "hk", "mo", "hant"];

    /// <summary>
    /// Passes the real culture and environment to the overload below, which takes both as arguments
    /// and so can be run with chosen values.
    /// </summary>
    public static SystemLanguage Detect() => Detect(CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <summary>The culture's language unless it is the invariant one; then LC_ALL, LC_MESSAGES and LANG, first set wins.</summary>
    public static SystemLanguage Detect(CultureInfo culture, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(culture.Name))
            return FromLocale(culture.Name);
        // An empty variable counts as unset. The first non-empty one decides even when
        // unrecognised: LC_ALL set to "C" gives Unknown without looking at LANG.
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            if (environment(variable) is { Length: > 0 } value)
                return FromLocale(value);
        return SystemLanguage.Unknown;
    }

    /// <summary>A locale such as "de_DE.UTF-8", "zh-Hant" or "pt-BR" as a system language; anything unrecognised is Unknown.</summary>
    public static SystemLanguage FromLocale(string locale)
    {
        // Drops the encoding and modifier, then splits off the region: "de_DE.UTF-8" becomes
        // "de_DE", then "de" and "DE", and gives German.
        var parts = locale.Split('.', '@')[0].Split('_', '-');
        var code = parts[0];
        if (code.Equals("zh", StringComparison.OrdinalIgnoreCase))
        {
            if (parts.Length == 1)
                return SystemLanguage.Chinese;
            // Checks every part after the code, so "zh-Hant" and "zh_TW" are both Traditional; any
            // other suffix, as in "zh_CN", is Simplified.
            return parts.Skip(1).Any(p => TraditionalChinese.Contains(p, StringComparer.OrdinalIgnoreCase))
                ? SystemLanguage.ChineseTraditional
                : SystemLanguage.ChineseSimplified;
        }
        // Only the code counts here, so "pt-BR" and "pt-PT" both give Portuguese.
        return ByCode.GetValueOrDefault(code, SystemLanguage.Unknown);
    }
}
