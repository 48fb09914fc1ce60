/*
 * Builds the whole HTML page as one string, from the store's newest records and the handshake
 * lines passed in. The browser reloads it every two seconds, so it needs no script. The count
 * above the table covers all stored records, while the table stops at Shown.
 */
using System.Net;
using System.Text;

namespace MintFloor.Collector;

/// <summary>The page at "/": the latest records, newest first. Everything shown is encoded, since clients wrote it.</summary>
public static class RecordsPage
{
    public const int Shown = 100;

    public static string Render(RecordStore store, IReadOnlyList<string> handshakes)
    {
        var records = store.Latest(Shown);
        var page = new StringBuilder();
        page.Append("<!doctype html><html><head><meta charset=\"utf-8\"><meta http-equiv=\"refresh\" content=\"2\">")
            .Append("<title>Collector</title><style>body{font-family:monospace;background:#14161a;color:#dde}")
            .Append("td{border-bottom:1px solid #333;padding:2px 8px;vertical-align:top}pre{margin:0;white-space:pre-wrap}</style></head><body>")
            .Append("<h1>Telemetry records</h1><p>").Append(store.Snapshot().Count).Append(" data records; handshakes: ")
            .Append(WebUtility.HtmlEncode(string.Join(", ", handshakes))).Append("</p><table><tr><th>received</th><th>kind</th><th>body</th></tr>");
        foreach (var record in records)
        {
            // The relaxed JSON encoder leaves characters such as < and & as they are, so HTML
            // encoding must come after serializing; without it, a tag inside a body would become
            // part of the page.
            page.Append("<tr><td>").Append(record.Received.ToString("HH:mm:ss.fff"))
                .Append("</td><td>").Append(WebUtility.HtmlEncode(record.Kind))
                .Append("</td><td><pre>").Append(WebUtility.HtmlEncode(record.Body.ToJsonString(CollectorJson.Options))).Append("</pre></td></tr>");
        }
        return page.Append("</table></body></html>").ToString();
    }
}
