using System.Text;

namespace Platform.UI;

/// <summary>
/// Reads link tags out of a label's text: <c>&lt;link="id"&gt;shown words&lt;/link&gt;</c> (the quotes may be
/// left out). The tags are not shown; a tag that is not well formed is shown as it stands, and a
/// link left open runs to the end of the text.
/// </summary>
internal static class LinkMarkup
{
    private const string Open = "<link=";
    private const string Close = "</link>";

    /// <summary>The text as shown; <paramref name="links"/> is refilled with the links found.</summary>
    public static string Parse(string text, List<TextLink> links)
    {
        links.Clear();
        if (!text.Contains(Open, StringComparison.Ordinal))
            return text;
        var shown = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            if (TryReadOpening(text, i, out var id, out var afterOpening))
            {
                var close = text.IndexOf(Close, afterOpening, StringComparison.Ordinal);
                var end = close < 0 ? text.Length : close;
                links.Add(new TextLink(id, shown.Length, end - afterOpening));
                shown.Append(text, afterOpening, end - afterOpening);
                i = close < 0 ? text.Length : close + Close.Length;
                continue;
            }
            shown.Append(text[i]);
            i++;
        }
        return shown.ToString();
    }

    private static bool TryReadOpening(string text, int at, out string id, out int after)
    {
        id = "";
        after = at;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0)
            return false;
        var start = at + Open.Length;
        var end = text.IndexOf('>', start);
        if (end < 0)
            return false;
        var raw = text.AsSpan(start, end - start);
        if (raw.Length >= 2 && raw[0] == '"' && raw[^1] == '"')
            raw = raw[1..^1];
        if (raw.IsEmpty || raw.Contains('"') || raw.Contains('<'))
            return false;
        id = raw.ToString();
        after = end + 1;
        return true;
    }
}
