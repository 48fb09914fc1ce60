/*
 * Drives the records page in chromium against a collector created for each test. The browser is a
 * class fixture shared by the tests, while the collector belongs to the instance, so records do
 * not carry over. PostThreeKinds supplies a known set of records and Rows finds them in the table.
 * Assertions through Expect retry until the page agrees or their time-out passes; those through
 * Assert look once, so they come after an Expect or an action that has waited for the page.
 */
using Microsoft.Playwright;
using System.Text.RegularExpressions;
using static Microsoft.Playwright.Assertions;

namespace Collector.Tests;

/// <summary>The records page as a tester uses it, in chromium.</summary>
public sealed class RecordsPageBrowserTests(Browser browser) : IClassFixture<Browser>, IDisposable
{
    private readonly RunningCollector _collector = new(refreshSeconds: 1);

    public void Dispose() => _collector.Dispose();

    /// <summary>
    /// Posts four records of three kinds: two events, one for each user, a session and a
    /// progression. The tests rely on these counts and on best_bill being the last one posted. The
    /// final argument is raw JSON members, so custom_data, itself JSON text, needs its quotes
    /// escaped twice.
    /// </summary>
    private void PostThreeKinds()
    {
        _collector.PostRecord("session", "aaaa1111-first", 0, "\"duration\":12.3");
        _collector.PostRecord("event", "aaaa1111-first", 0, "\"type\":\"row_unlock\",\"custom_data\":\"{\\\"row\\\": \\\"2\\\"}\"");
        _collector.PostRecord("progression", "bbbb2222-second", 4, "\"type\":\"complete\",\"level\":\"7\"");
        _collector.PostRecord("event", "bbbb2222-second", 4, "\"type\":\"best_bill\"");
    }

    private static ILocator Rows(IPage page) => page.Locator("table.records tbody tr");

    [BrowserFact]
    public async Task A_tester_filters_by_kind_opens_a_record_and_sees_the_chart()
    {
        PostThreeKinds();
        var page = await browser.Open(_collector.Origin);
        await Expect(Rows(page)).ToHaveCountAsync(4);
        await Expect(page.Locator("nav.counts")).ToContainTextAsync("all 4");

        await page.SelectOptionAsync("select[name=kind]", "event");
        await page.ClickAsync("form button");

        // Waiting for the filter in the URL makes sure the checks below see the page after the
        // form was sent.
        await Expect(page).ToHaveURLAsync(new Regex("kind=event"));
        await Expect(Rows(page)).ToHaveCountAsync(2);
        await Expect(Rows(page).Locator("td:nth-child(2)")).ToHaveTextAsync(["event", "event"]);
        var newest = Rows(page).First;
        // Checked before the click, since a page that shows each record opened would otherwise
        // pass as well.
        await Expect(newest.Locator("pre")).Not.ToBeVisibleAsync();
        await newest.Locator("summary").ClickAsync();
        await Expect(newest.Locator("pre")).ToBeVisibleAsync();
        await Expect(newest.Locator("pre")).ToContainTextAsync("\"type\": \"best_bill\"");
        await Expect(newest.Locator("pre")).ToContainTextAsync("\"user_id\": \"bbbb2222-second\"");

        var bar = page.Locator("svg.chart rect");
        await Expect(bar).ToHaveCountAsync(1);
        // Both events share one bar; the height rules out a bar that exists but is too flat to
        // see.
        Assert.True((await bar.BoundingBoxAsync())!.Height > 10);
        await Expect(bar.Locator("title")).ToHaveTextAsync(new Regex(" event: 2$"));
    }

    [BrowserFact]
    public async Task The_page_refreshes_itself_with_new_records_and_keeps_the_filter()
    {
        PostThreeKinds();
        var page = await browser.Open(_collector.Origin + "/?kind=event&user=bbbb");
        await Expect(Rows(page)).ToHaveCountAsync(1);

        // The test does not reload the page, so only its own refresh can bring these in. The event
        // matches the filter and takes the rows from 1 to 2; the session does not, but raises the
        // unfiltered count to 6.
        _collector.PostRecord("event", "bbbb2222-second", 4, "\"type\":\"cash_out\"");
        _collector.PostRecord("session", "bbbb2222-second", 5, "\"duration\":1.5");

        await Expect(Rows(page)).ToHaveCountAsync(2, new() { Timeout = 15_000 });
        await Expect(Rows(page).First).ToContainTextAsync("cash_out");
        Assert.EndsWith("/?kind=event&user=bbbb", page.Url);
        await Expect(page.Locator("nav.counts")).ToContainTextAsync("all 6");
        await Expect(page.GetByText("Last record arrived at")).ToBeVisibleAsync();
    }

    [BrowserFact]
    public async Task A_hostile_record_shows_as_text_and_runs_nothing()
    {
        // Holds two ways to run script, an error handler on a broken image and a script element;
        // either would set window.hit.
        _collector.PostRecord("event", "u", 1, "\"type\":\"<img src=x onerror=\\\"window.hit=1\\\"><script>window.hit=2</script>\"");

        var page = await browser.Open(_collector.Origin);

        // Comes first because window.hit is also unset on a page that has not yet shown the
        // record.
        await Expect(Rows(page).Locator("summary")).ToContainTextAsync("<script>window.hit=2</script>");
        Assert.Null(await page.EvaluateAsync<int?>("window.hit"));
    }

    [BrowserFact]
    public async Task Long_records_stay_within_the_width_of_a_laptop_and_a_phone()
    {
        PostThreeKinds();
        // Runs of 60 and 400 letters without a space offer no place to wrap, so they would stretch
        // a layout that does not break or clip them.
        _collector.PostRecord("monitoring", "cccc3333-" + new string('x', 60), 9, $"\"type\":\"log\",\"log_data\":\"{new string('y', 400)}\"");
        foreach (var (path, signed) in new[] { ("/v2/open/init", true), ("/v2/open", true), ("/v2/open/init", false), ("/v2/open", false) })
            _collector.Post(path, "{}", signed: signed);

        foreach (var width in new[] { 1200, 400 })
        {
            var page = await browser.Open(_collector.Origin, width, 900);
            // The newest row is the monitoring record; opening it puts its long text into the
            // layout before the width is measured.
            await Rows(page).First.Locator("summary").ClickAsync();

            Assert.True(await page.EvaluateAsync<int>("document.documentElement.scrollWidth") <= width, $"the page scrolls sideways at {width} px");
        }
    }
}
