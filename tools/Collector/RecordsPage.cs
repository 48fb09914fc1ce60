/*
 * Builds the collector's HTML as one string, with no state held between calls. Render reads the
 * store's counts and its kept records once, then passes a single StringBuilder through the section
 * methods, so the order of those calls is the order of the sections on the page. Head opens the
 * document and the body, and Render or RenderProblem must close both. The filter shapes the links,
 * the form and the record list, while the chart and its legend follow only its kind.
 */
using System.Text;

namespace MintFloor.Collector;

/// <summary>
/// The page at "/": when the last record came, counts per kind, the filter, the chart, the
/// handshakes and the records, newest first. Everything a client sent is encoded.
/// </summary>
public static class RecordsPage
{
    /// <summary>
    /// Limits only the expandable list of single handshakes; the totals line above it covers all
    /// that the log's totals return.
    /// </summary>
    private const int HandshakesShown = 20;
    /// <summary>
    /// Applies to each member's value separately, not to the summary line as a whole.
    /// </summary>
    private const int SummaryLength = 70;

    /// <summary>
    /// The class names here are tied to the markup written below. On narrow screens the table falls
    /// apart into blocks and its header is hidden, so the session cell gets its label from the
    /// ::before rule. That rule skips empty cells, which is why a row without a session must leave
    /// its cell completely empty.
    /// </summary>
    private const string Style =
        "body{font:14px/1.4 system-ui,sans-serif;background:#14161a;color:#dde;margin:0;padding:12px 16px}" +
        "h1{font-size:20px;margin:0 0 4px}h2{font-size:15px;margin:18px 0 6px;color:#aab}" +
        "a{color:#8cf}.note{color:#889;margin:4px 0}" +
        ".counts a{display:inline-block;margin:2px 6px 2px 0;padding:2px 8px;border:1px solid #334;border-radius:10px;text-decoration:none}" +
        ".counts a.on{background:#2a3550;border-color:#57a}.counts b{color:#fff}" +
        ".dot{display:inline-block;width:9px;height:9px;border-radius:50%;margin-right:5px}" +
        "form{margin:10px 0;display:flex;flex-wrap:wrap;gap:8px;align-items:center}" +
        "select,input,button{font:inherit;background:#1f232a;color:#dde;border:1px solid #445;border-radius:4px;padding:2px 6px}" +
        ".chart{width:100%;max-width:720px;height:auto;display:block}.chart .grid{stroke:#2c313a}.chart .axis{fill:#889;font-size:10px}" +
        ".legend>span{display:inline-block;margin-right:14px;white-space:nowrap}" +
        ".ok{color:#7d7}.bad{color:#f77}.hs>span{display:inline-block;margin-right:14px;white-space:nowrap}" +
        "table{border-collapse:collapse;width:100%}th{text-align:left;color:#99a;font-weight:normal;border-bottom:1px solid #445;padding:3px 8px}" +
        "td{border-bottom:1px solid #262a31;padding:3px 8px;vertical-align:top;white-space:nowrap}" +
        "td.what{white-space:normal;width:100%;font-family:monospace;overflow-wrap:anywhere}" +
        "summary{cursor:pointer}summary i{color:#889;font-style:normal}" +
        "pre{margin:4px 0;padding:6px;background:#0d0f12;white-space:pre-wrap;overflow-wrap:anywhere;font-size:12px}" +
        "@media (max-width:640px){body{padding:8px}table,tbody,tr,td{display:block}thead{display:none}" +
        "tr{border-bottom:1px solid #333;padding:4px 0}td{display:inline-block;border:none;padding:1px 6px 1px 0}td.what{display:block}" +
        "td.session:not(:empty)::before{content:'session ';color:#889}}";

    public static string Render(RecordStore store, HandshakeLog handshakes, RecordFilter filter, DateTimeOffset now, int refreshSeconds)
    {
        // The kind links, the chart and the legend all draw on this one counts value, while the
        // record list works from the snapshot. The counts run since the service started, so a
        // total can be larger than the number of records in memory.
        var counts = store.Counts(now);
        var kept = store.Snapshot();
        var page = new StringBuilder();
        Head(page, refreshSeconds);
        page.Append("<h1>Telemetry records</h1><p class=\"note\">")
            .Append(counts.LastArrived is { } last
                ? $"Last record arrived at {Html.Clock(last)} ({Html.Ago(now - last)} ago)"
                : "No record has arrived yet")
            .Append(" · this page refreshes every ").Append(refreshSeconds).Append(" s, except while a record is open</p>");
        Counts(page, counts, filter);
        Form(page, filter);
        // The per-minute counts are split by kind but not by user, so the heading says so when a
        // user filter is set.
        page.Append("<h2>Records per minute, last hour").Append(filter.User.Length > 0 ? " (all users)" : "").Append("</h2>");
        RecordsChart.Append(page, counts, filter.Kind);
        Legend(page, counts, filter.Kind);
        Handshakes(page, handshakes);
        Records(page, filter, kept);
        return page.Append("</body></html>").ToString();
    }

    /// <summary>The page for an address it cannot serve, saying why.</summary>
    public static string RenderProblem(string problem)
    {
        var page = new StringBuilder();
        // With null no reload is written, so the message stays until the reader follows the link.
        Head(page, refreshSeconds: null);
        return page.Append("<h1>Telemetry records</h1><p class=\"bad\">").Append(Html.Encode(problem))
            .Append("</p><p><a href=\"/\">All records</a></p></body></html>").ToString();
    }

    private static void Head(StringBuilder page, int? refreshSeconds)
    {
        page.Append("<!doctype html><html lang=\"en\"><head><meta charset=\"utf-8\">")
            .Append("<meta name=\"viewport\" content=\"width=device-width, initial-scale=1\"><title>Collector</title><style>").Append(Style).Append("</style>");
        // The script's timer takes milliseconds and the meta tag takes seconds: for 5 the script
        // gets 5000 and the tag gets 5. The tag sits in noscript, so only one of the two is in
        // force.
        if (refreshSeconds is { } seconds)
        {
            // Reloading keeps the address, so the filter stays; it waits while the tester reads an open record or types a filter.
            page.Append("<script>setInterval(function(){var a=document.activeElement;")
                .Append("if(!document.querySelector('details[open]')&&!(a&&/^(INPUT|SELECT)$/.test(a.tagName)))location.reload();},")
                .Append(seconds * 1000).Append(");</script><noscript><meta http-equiv=\"refresh\" content=\"").Append(seconds).Append("\"></noscript>");
        }
        page.Append("</head><body>");
    }

    private static void Counts(StringBuilder page, RecordCounts counts, RecordFilter filter)
    {
        page.Append("<nav class=\"counts\">");
        // The null kind drops the kind from the link but keeps the user, and the empty colour
        // leaves out the dot.
        Count(page, filter.Address(null, filter.User), filter.Kind is null, "", "all", counts.Total);
        // Totals is indexed by each kind's Index, so that index and the array must stay in step.
        // The links keep the user filter, but the numbers beside them count all users.
        foreach (var kind in RecordKind.All)
            Count(page, filter.Address(kind, filter.User), filter.Kind == kind, kind.Colour, kind.Name, counts.Totals[kind.Index]);
        page.Append("</nav><p class=\"note\">Records received since the service started, per kind.</p>");
    }

    /// <summary>
    /// The address can carry user text from the filter, so it is encoded here. Colour and label are
    /// written as they are, so pass only fixed text such as a kind's own name and colour.
    /// </summary>
    private static void Count(StringBuilder page, string address, bool on, string colour, string label, long count)
    {
        page.Append("<a href=\"").Append(Html.Encode(address)).Append('"').Append(on ? " class=\"on\"" : "").Append('>');
        if (colour.Length > 0)
            page.Append("<span class=\"dot\" style=\"background:").Append(colour).Append("\"></span>");
        page.Append(label).Append(" <b>").Append(count).Append("</b></a>");
    }

    private static void Form(StringBuilder page, RecordFilter filter)
    {
        // The "all" option needs its explicit empty value, or the browser would send the word
        // "all" as the kind. The other options have no value attribute, so the browser sends their
        // text, the kind's name.
        page.Append("<form method=\"get\" action=\"/\"><label>kind <select name=\"kind\"><option value=\"\">all</option>");
        foreach (var kind in RecordKind.All)
            page.Append("<option").Append(filter.Kind == kind ? " selected" : "").Append('>').Append(kind.Name).Append("</option>");
        page.Append("</select></label><label>user <input name=\"user\" size=\"16\" placeholder=\"id or its start\" value=\"")
            .Append(Html.Encode(filter.User)).Append("\"></label>");
        // Submitting a GET form replaces the whole query, so a limit other than the default would
        // be lost without this hidden field.
        if (filter.Limit != RecordFilter.DefaultLimit)
            page.Append("<input type=\"hidden\" name=\"limit\" value=\"").Append(filter.Limit).Append("\">");
        page.Append("<button>Filter</button><a href=\"/\">clear</a></form>");
    }

    private static void Legend(StringBuilder page, RecordCounts counts, RecordKind? only)
    {
        page.Append("<p class=\"legend note\">in the last hour: ");
        // Each entry of PerMinute holds one minute's counts by kind index. A kind's figure adds
        // its slot over the minutes: 2, 0 and 5 give 7.
        foreach (var kind in only is null ? RecordKind.All : [only])
        {
            page.Append("<span><span class=\"dot\" style=\"background:").Append(kind.Colour).Append("\"></span>").Append(kind.Name)
                .Append(' ').Append(counts.PerMinute.Sum(minute => minute[kind.Index])).Append("</span>");
        }
        page.Append("</p>");
    }

    private static void Handshakes(StringBuilder page, HandshakeLog log)
    {
        page.Append("<h2>Handshakes</h2><p class=\"hs\">");
        var totals = log.Totals();
        if (totals.Count == 0)
            page.Append("<span class=\"note\">none yet</span>");
        foreach (var (path, status, count) in totals)
        {
            page.Append("<span class=\"").Append(StatusClass(status)).Append("\">").Append(Html.Encode(path)).Append(' ').Append(status)
                .Append(" × ").Append(count).Append("</span>");
        }
        page.Append("</p>");
        var latest = log.Snapshot();
        // Leaving here avoids an expandable list with nothing in it.
        if (latest.Count == 0)
            return;
        // The smaller number keeps the label true to the rows: 7 handshakes give "latest 7", 50
        // give "latest 20". Opening this list also holds back the page's reload, since the script
        // looks for any open details element.
        page.Append("<details><summary>latest ").Append(Math.Min(HandshakesShown, latest.Count)).Append("</summary><table>");
        // Reversing has to come before Take: the newest entries are expected at the end of the
        // snapshot, and the other order would pick from its start.
        foreach (var handshake in latest.Reverse().Take(HandshakesShown))
        {
            page.Append("<tr><td>").Append(Html.Clock(handshake.Time)).Append("</td><td>").Append(Html.Encode(handshake.Path))
                .Append("</td><td class=\"").Append(StatusClass(handshake.Status)).Append("\">").Append(handshake.Status).Append("</td></tr>");
        }
        page.Append("</table></details>");
    }

    private static string StatusClass(int status) => Handshake.IsSuccess(status) ? "ok" : "bad";

    private static void Records(StringBuilder page, RecordFilter filter, IReadOnlyList<CollectedRecord> kept)
    {
        // The filter picks the rows to show, and the matches are counted again over all kept
        // records because the rows may be cut to the filter's limit. With 250 matches and a limit
        // of 100 the text reads "The newest 100 of 250".
        var shown = filter.Select(kept);
        var matching = kept.Count(filter.Matches);
        page.Append("<h2>Records</h2><p class=\"note\">");
        // An empty list has two causes, told apart by whether memory holds anything at all.
        if (shown.Count == 0)
        {
            page.Append(kept.Count == 0 ? "No records yet." : "No record in memory matches this filter.").Append("</p>");
            return;
        }
        page.Append("The newest ").Append(shown.Count).Append(" of ").Append(matching).Append(" matching in memory; memory keeps the latest ")
            .Append(RecordStore.Kept).Append(", the records file keeps all. Click a record for all of it.</p>")
            .Append("<table class=\"records\"><thead><tr><th>received</th><th>kind</th><th>user</th><th>session</th><th>record</th></tr></thead><tbody>");
        foreach (var record in shown)
            Row(page, filter, record);
        page.Append("</tbody></table>");
    }

    private static void Row(StringBuilder page, RecordFilter filter, CollectedRecord record)
    {
        // Relies on every stored record having a kind that RecordKind knows. A null here would
        // throw on the next use and cost the whole page, not just this row.
        var kind = RecordKind.Find(record.Kind)!;
        page.Append("<tr><td title=\"").Append(Html.Clock(record.Received, "yyyy-MM-dd HH:mm:ss.fff zzz")).Append("\">").Append(Html.Clock(record.Received))
            .Append("</td><td><span class=\"dot\" style=\"background:").Append(kind.Colour).Append("\"></span>").Append(kind.Name).Append("</td><td>");
        var user = record.UserId;
        if (user.Length == 0)
            page.Append("<span class=\"note\">none</span>");
        else
        {
            // The link narrows to this user and keeps the current kind. The text is cut before it
            // is encoded, since cutting afterwards could split an entity such as &amp;. The full
            // id stays in the title and the address.
            page.Append("<a href=\"").Append(Html.Encode(filter.Address(filter.Kind, user))).Append("\" title=\"").Append(Html.Encode(user)).Append("\">")
                .Append(Html.Encode(Html.Cut(user, 9))).Append("</a>");
        }
        page.Append("</td><td class=\"session\">").Append(Html.Encode(record.SessionNumber ?? "")).Append("</td><td class=\"what\"><details><summary>");
        // Remembers whether any summary member had a value, so that the line to click never ends
        // up blank.
        var summed = false;
        foreach (var member in kind.Summary)
        {
            // Missing and empty values are both skipped, so the summary names only members that
            // have something to show.
            if (record.Member(member) is not { Length: > 0 } value)
                continue;
            page.Append("<i>").Append(member).Append("</i> ").Append(Html.Encode(Html.Cut(value, SummaryLength))).Append(' ');
            summed = true;
        }
        // Names all the summary members, joined by commas, so the reader still sees what was
        // looked for and has text to click.
        if (!summed)
            page.Append("<i>").Append(string.Join(", ", kind.Summary)).Append(" not set</i>");
        // The body is encoded after it is turned into text, so markup inside its strings shows as
        // characters. The pre element keeps the indentation.
        page.Append("</summary><pre>").Append(Html.Encode(record.Body.ToJsonString(CollectorJson.Indented))).Append("</pre></details></td></tr>");
    }
}
