using System.Globalization;
using System.Text;

namespace MintFloor.Collector;

/// <summary>
/// The page's chart, drawn on the server as SVG: records per minute over the last hour, one bar a
/// minute, stacked by kind. Each bar part carries a title (shown on hover) with its minute, kind and count.
/// </summary>
public static class RecordsChart
{
    // Drawn small and scaled up to the page's width, so the labels stay readable on a phone too.
    private const double Width = 480, Height = 150, Left = 28, Right = 474, Top = 8, Bottom = 128;

    public static void Append(StringBuilder page, RecordCounts counts, RecordKind? only)
    {
        var kinds = only is null ? RecordKind.All : [only];
        var totals = counts.PerMinute.Select(minute => kinds.Sum(k => minute[k.Index])).ToList();
        var top = NiceCeiling(Math.Max(1, totals.Max()));
        var bar = (Right - Left) / RecordCounts.Minutes;
        page.Append(Invariant($"<svg class=\"chart\" viewBox=\"0 0 {Width} {Height}\" role=\"img\" aria-labelledby=\"chart-title\">"))
            .Append("<title id=\"chart-title\">Records per minute in the last hour, ").Append(Html.Encode(only?.Name ?? "all kinds")).Append("</title>");
        foreach (var value in new[] { 0, top / 2, top })
        {
            var y = Y(value, top);
            page.Append(Invariant($"<line class=\"grid\" x1=\"{Left}\" x2=\"{Right}\" y1=\"{y:0.#}\" y2=\"{y:0.#}\"/>"))
                .Append(Invariant($"<text class=\"axis\" x=\"{Left - 4}\" y=\"{y + 3.5:0.#}\" text-anchor=\"end\">{value}</text>"));
        }
        for (var i = 0; i < RecordCounts.Minutes; i++)
        {
            var minute = Html.Clock(counts.LastMinute.AddMinutes(i - RecordCounts.Minutes + 1), "HH:mm");
            var below = 0;
            foreach (var kind in kinds)
            {
                var count = counts.PerMinute[i][kind.Index];
                if (count == 0)
                    continue;
                var y = Y(below + count, top);
                page.Append(Invariant($"<rect x=\"{Left + i * bar + 0.75:0.##}\" y=\"{y:0.##}\" width=\"{bar - 1.5:0.##}\" height=\"{Y(below, top) - y:0.##}\" fill=\"{kind.Colour}\">"))
                    .Append("<title>").Append(Html.Encode($"{minute} {kind.Name}: {count}")).Append("</title></rect>");
                below += count;
            }
        }
        foreach (var (label, x, anchor) in new[] { ("60 min ago", Left, "start"), ("30 min ago", (Left + Right) / 2, "middle"), ("now", Right, "end") })
            page.Append(Invariant($"<text class=\"axis\" x=\"{x:0.#}\" y=\"{Height - 6}\" text-anchor=\"{anchor}\">{label}</text>"));
        page.Append("</svg>");
    }

    private static double Y(int value, int top) => Bottom - (Bottom - Top) * value / top;

    // The scale's top: 2, 4, 6 or 10 times a power of ten, so its half, the middle grid line, is a whole count too.
    private static int NiceCeiling(int value)
    {
        if (value <= 2)
            return 2;
        for (var power = 1; ; power *= 10)
        {
            foreach (var step in new[] { 2, 4, 6, 10 })
            {
                if (step * power >= value)
                    return step * power;
            }
        }
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
