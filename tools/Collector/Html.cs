using System.Globalization;
using System.Net;

namespace MintFloor.Collector;

/// <summary>Small pieces of the page's HTML. Everything a client sent goes through <see cref="Encode"/>, in text and in attributes alike.</summary>
public static class Html
{
    public static string Encode(string? text) => WebUtility.HtmlEncode(text ?? "");

    /// <summary>The text cut to <paramref name="length"/> characters with an ellipsis, for one-line summaries.</summary>
    public static string Cut(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + "…";

    /// <summary>A time as the service's local clock shows it.</summary>
    public static string Clock(DateTimeOffset time, string format = "HH:mm:ss") => time.ToLocalTime().ToString(format, CultureInfo.InvariantCulture);

    /// <summary>"12 s", "5 min" or "3 h": how long ago, roughly.</summary>
    public static string Ago(TimeSpan span) => span.TotalSeconds switch
    {
        < 60 => $"{Math.Max(0, (int)span.TotalSeconds)} s",
        < 3600 => $"{(int)span.TotalMinutes} min",
        _ => $"{(int)span.TotalHours} h",
    };
}
