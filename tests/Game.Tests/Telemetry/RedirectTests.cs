using System.Globalization;
using System.Text.Json.Nodes;
using TolvaSDK;
using TolvaSDK.DataModels;

namespace Game.Tests.Telemetry;

/// <summary>
/// A service that answers with a redirect to another address: whatever listens there would take
/// every record and the init handshake with a success, so reaching it at all is the fault.
/// </summary>
public sealed class RedirectTests : IDisposable
{
    private readonly ScriptedService _elsewhere = new(_ => new ScriptedService.Answer(202, InitExchangeTests.Response), "127.0.0.2");

    private TelemetryHost? _run;

    public void Dispose()
    {
        // The test's own service is gone by now, as its using ends with the test method.
        _run?.Dispose();
        _elsewhere.Dispose();
    }

    private TelemetryHost Run(ScriptedService service)
    {
        _run = new TelemetryHost(service.Origin, withClient: true);
        // isInit tells only that start-up has ended, not that it succeeded: the refused init below
        // gets past this line too.
        Assert.True(_run.StepUntil(() => Tolva.isInit));
        return _run;
    }

    /// <summary>
    /// Keeps the path, so a client that followed would ask _elsewhere for the same endpoint.
    /// </summary>
    private ScriptedService.Answer RedirectTo(int code, string path) => new(code, null, ("Location", _elsewhere.Origin + path));

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public void An_init_answered_with_a_redirect_ends_not_successful_and_nothing_goes_elsewhere(int code)
    {
        using var service = new ScriptedService(path => RedirectTo(code, path));

        Run(service);

        Assert.True(TolvaNetwork.isInitRequestDone);
        Assert.False(TolvaNetwork.isInitRequestSuccess);
        Assert.False(TolvaNetwork.isOpenRequestSuccess);
        // One request in all: no second init and no open request after the refused one.
        Assert.Single(service.Received);
        Assert.Empty(_elsewhere.Snapshot());
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public void Records_answered_with_a_redirect_are_kept_and_retried_until_the_service_takes_them(int code)
    {
        // The service's lambda captures this variable, so clearing it later changes the answers
        // while the service runs.
        var redirecting = true;
        using var service = new ScriptedService(path => path switch
        {
            "/v2/open/init" => new(202, InitExchangeTests.Response),
            "/v2/open" => new(200),
            _ => redirecting ? RedirectTo(code, path) : new(200),
        });
        var run = Run(service);
        var sent = Enumerable.Range(0, 6).Select(i => "record_" + i).ToList();
        foreach (var type in sent)
            Tolva.SendCustomEvent(type, "1");

        // All six must have failed once before the redirect is lifted; a record first sent
        // afterwards would prove no retry.
        Assert.True(run.StepUntil(() => RequestQueueSystem.failedRequestQueue.Count(r => r.requestType == RequestType.EVENT) == sent.Count));
        redirecting = false;

        Assert.True(run.StepUntil(() => Delivered(service).Count == sent.Count), "the redirected records were not sent again");
        // Sorted, because the order of the retries is not part of the rule. Equal lists also mean
        // that no record was taken twice.
        Assert.Equal(sent, Delivered(service).Order());
        Assert.Empty(_elsewhere.Snapshot());
        Assert.DoesNotContain(RequestQueueSystem.failedRequestQueue.Concat(RequestQueueSystem.requestQueue), r => r.requestType == RequestType.EVENT);
    }

    /// <summary>
    /// Redirected attempts are recorded as well, under 302 or 307, so the status filter leaves only
    /// the records the service took.
    /// </summary>
    private static List<string> Delivered(ScriptedService service) =>
        [.. service.Snapshot()
            .Where(r => r.Path == "/v2/data/event" && r.Status == 200)
            .Select(r => Convert.ToString((string?)JsonNode.Parse(r.Body)!["type"], CultureInfo.InvariantCulture)!)];
}
