/*
 * Checks what the collector answers on its JSON address, /records, and on its HTML page, /. The
 * constructor starts a collector and posts the same four records, and xUnit builds a new instance
 * for each test case, so counts and order start from that known state. Records fetches and parses
 * the JSON answer, and Rows narrows a page to its table. The tests compare these with expectations
 * worked out from the seeded records, some after posting one more record or a handshake.
 */
using System.Net;
using System.Text.Json.Nodes;

namespace Collector.Tests;

public sealed class RecordsPageTests : IDisposable
{
    private readonly RunningCollector _collector = new();

    public RecordsPageTests()
    {
        // The posting order matters, since the tests expect the newest first: best_bill, complete,
        // row_unlock, then this session record. It has no type member, which leaves an empty last
        // entry in the expected lists of types.
        _collector.PostRecord("session", "aaaa1111-first", 0, "\"duration\":12.3");
        // custom_data is a JSON string that itself holds JSON, hence the double escaping: once
        // decoded, its value is {"row": "2"}.
        _collector.PostRecord("event", "aaaa1111-first", 0, "\"type\":\"row_unlock\",\"custom_data\":\"{\\\"row\\\": \\\"2\\\"}\"");
        _collector.PostRecord("progression", "bbbb2222-second", 4, "\"type\":\"complete\",\"level\":\"7\"");
        _collector.PostRecord("event", "bbbb2222-second", 4, "\"type\":\"best_bill\"");
    }

    public void Dispose() => _collector.Dispose();

    private async Task<JsonArray> Records(string query)
    {
        var (status, body) = await _collector.Get("/records" + query);
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(body)!.AsArray();
    }

    /// <summary>
    /// Cuts off what stands before the table body, so a kind named in a filter link or the chart
    /// can't satisfy or spoil a check on the rows. A page without a tbody makes the slice throw,
    /// which fails the test.
    /// </summary>
    private static string Rows(string page) => page[page.IndexOf("<tbody>", StringComparison.Ordinal)..];

    [Theory]
    [InlineData("", "best_bill,complete,row_unlock,")]
    [InlineData("?kind=event", "best_bill,row_unlock")]
    [InlineData("?user=AAAA1111", "row_unlock,")]
    [InlineData("?kind=event&user=bbbb", "best_bill")]
    [InlineData("?limit=2", "best_bill,complete")]
    [InlineData("?kind=&user=&limit=", "best_bill,complete,row_unlock,")]
    [InlineData("?user=nobody", "")]
    public async Task The_records_answer_filters_by_kind_and_user_start_newest_first(string query, string types)
    {
        var records = await Records(query);

        // A missing type is null and joins as an empty string. For ?user=AAAA1111 the answer holds
        // the event and then the session, giving "row_unlock,"; the capitals also show that the
        // user filter ignores case.
        Assert.Equal(types, string.Join(",", records.Select(r => (string?)r!["body"]!["type"])));
    }

    [Fact]
    public async Task A_record_in_the_answer_says_its_kind_time_and_whole_body()
    {
        var record = (await Records("?kind=progression")).Single()!;

        Assert.Equal("progression", (string?)record["kind"]);
        // Subtracting two DateTimeOffset values compares instants, so the offset that received is
        // written with doesn't matter.
        Assert.True(DateTimeOffset.UtcNow - DateTimeOffset.Parse((string)record["received"]!) < TimeSpan.FromMinutes(5));
        // The member order is the one PostRecord writes, session_num and user_id before the extra
        // members, so this also holds the collector to keeping the body's order.
        Assert.Equal("{\"session_num\":4,\"user_id\":\"bbbb2222-second\",\"type\":\"complete\",\"level\":\"7\"}", record["body"]!.ToJsonString());
    }

    [Theory]
    [InlineData("?kind=gossip", "unknown kind 'gossip'")]
    [InlineData("?limit=0", "limit '0'")]
    [InlineData("?limit=lots", "limit 'lots'")]
    [InlineData("?limit=5001", "from 1 to 5000")]
    public async Task A_bad_filter_is_answered_400_with_the_reason_on_both_addresses(string query, string reason)
    {
        var (jsonStatus, json) = await _collector.Get("/records" + query);
        var (pageStatus, page) = await _collector.Get("/" + query);

        Assert.Equal((HttpStatusCode.BadRequest, HttpStatusCode.BadRequest), (jsonStatus, pageStatus));
        Assert.Contains(reason, (string?)JsonNode.Parse(json)!["error"]);
        // The page carries the same reason HTML-encoded, so limit '0' has to appear as limit
        // &#39;0&#39;, while the JSON error holds the plain text.
        Assert.Contains(WebUtility.HtmlEncode(reason), page);
    }

    [Fact]
    public async Task The_page_sums_up_each_record_for_its_kind_newest_first()
    {
        var (_, page) = await _collector.Get("/");

        var rows = Rows(page);
        // The progression record was posted with type before level, yet its row is expected to
        // show level first, so the summary doesn't follow the order of the body.
        Assert.True(rows.IndexOf("best_bill", StringComparison.Ordinal) < rows.IndexOf("<i>level</i> 7 <i>type</i> complete", StringComparison.Ordinal));
        Assert.Contains("<i>duration</i> 12.3", rows);
        Assert.Contains("<i>custom_data</i> {&quot;row&quot;: &quot;2&quot;}", rows);
        // The link shows the first eight characters of aaaa1111-first and an ellipsis, not the
        // whole user id.
        Assert.Contains(">aaaa1111…</a>", rows);
        Assert.Contains("event <b>2</b>", page);
    }

    [Fact]
    public async Task A_kind_and_user_filter_shows_only_their_records_and_keeps_both_in_every_link()
    {
        var (_, page) = await _collector.Get("/?kind=event&user=bbbb");

        var rows = Rows(page);
        Assert.Contains("best_bill", rows);
        Assert.DoesNotContain("row_unlock", rows);
        Assert.DoesNotContain("complete", rows);
        // The link to another kind must still carry the user filter, with its ampersand encoded
        // because it stands in an attribute.
        Assert.Contains("href=\"/?kind=session&amp;user=bbbb\"", page);
        Assert.Contains("<option selected>event</option>", page);
    }

    [Fact]
    public async Task Text_from_a_hostile_record_or_address_is_encoded_everywhere()
    {
        const string Hostile = "<script>alert(1)</script>\"'&";
        // PostRecord writes the user and members into the JSON as they stand, so quotes are
        // escaped for JSON here. The collector then decodes them back to the raw markup, which is
        // what the page has to encode.
        _collector.PostRecord("event", "\\\"><img src=x onerror=alert(2)>", 1, $"\"type\":\"{Hostile.Replace("\"", "\\\"")}\"");

        var (_, page) = await _collector.Get("/?user=" + Uri.EscapeDataString("\"><b>x"));
        var (_, unfiltered) = await _collector.Get("/");

        // Two pages are needed: the filtered one echoes the address text into its form, and the
        // unfiltered one shows the posted record.
        foreach (var text in new[] { page, unfiltered })
        {
            Assert.DoesNotContain("<script>alert", text);
            Assert.DoesNotContain("<img", text);
            Assert.DoesNotContain("\"><b>", text);
        }
        Assert.Contains("&lt;script&gt;alert(1)&lt;/script&gt;&quot;&#39;&amp;", unfiltered);
        Assert.Contains("value=\"&quot;&gt;&lt;b&gt;x\"", page);
    }

    [Fact]
    public async Task The_chart_draws_a_titled_bar_part_per_kind_in_the_current_minute()
    {
        var (_, page) = await _collector.Get("/");
        // The 6 is the length of the closing svg tag, so the slice includes it.
        var chart = page[page.IndexOf("<svg", StringComparison.Ordinal)..(page.IndexOf("</svg>", StringComparison.Ordinal) + 6)];
        var (_, events) = await _collector.Get("/?kind=event");

        // Splitting on a text gives one piece more than it has occurrences. Four records make
        // three bar parts, because the two events share one.
        Assert.Equal(3, chart.Split("<rect").Length - 1);
        Assert.Contains(" event: 2</title>", chart);
        Assert.Contains(" session: 1</title>", chart);
        Assert.DoesNotContain(" session: 1</title>", events);
    }

    [Fact]
    public async Task The_page_says_when_the_last_record_arrived_and_lists_handshakes_with_their_status()
    {
        // The request is unsigned and its answer is ignored here; the page must list it as a 401,
        // counted once.
        _collector.Post("/v2/open/init", "{}");

        var (_, page) = await _collector.Get("/");

        Assert.Contains("Last record arrived at ", page);
        Assert.Contains("/v2/open/init 401 × 1", page);
    }
}
