/*
 * Runs a real CollectorServer inside the test process and talks to it over HTTP. The constructor
 * starts the server on a store, Post and PostRecord send data to it, and Get reads its answers.
 * Dispose stops the server and then the store, so a test has to dispose the instance when it is
 * done.
 */
using System.Net;
using System.Text;
using MintFloor.Collector;

namespace Collector.Tests;

/// <summary>A Collector on 127.0.0.1 with a port of its own and the records it was given, started and stopped by the test.</summary>
public sealed class RunningCollector : IDisposable
{
    public const string AppId = "collector-test-app";
    public const string AppSecret = "collector-test-secret";

    /// <summary>
    /// One client serves the instances together; the timeout turns a hung server into a failed
    /// test.
    /// </summary>
    private static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(10) };

    /// <summary>
    /// A store passed in becomes this object's to dispose, just like the in-memory one made when
    /// none is given.
    /// </summary>
    public RunningCollector(RecordStore? records = null, int refreshSeconds = 5)
    {
        Records = records ?? RecordStore.InMemory();
        var settings = new CollectorSettings { AppId = AppId, AppSecret = AppSecret };
        // Port 0 lets the system pick a free port, so collectors can run side by side; requests
        // must therefore go through Origin.
        var options = new CollectorOptions { Port = 0, RecordsFile = null, RefreshSeconds = refreshSeconds };
        Server = CollectorServer.StartAsync(options, settings, Records, quiet: true).GetAwaiter().GetResult();
    }

    public CollectorServer Server { get; }

    public RecordStore Records { get; }

    public string Origin => Server.Origin;

    public HttpStatusCode Post(string path, string body, string? appId = AppId, bool signed = false)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Origin + path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (appId is not null)
            request.Headers.Add("x-app-id", appId);
        // The signature covers the same UTF-8 bytes that StringContent sends, so a change to the
        // body's encoding has to be made in both places.
        if (signed)
            request.Headers.Add("x-authorization", Signature.Sign(Encoding.UTF8.GetBytes(body), AppSecret));
        using var response = Http.Send(request);
        return response.StatusCode;
    }

    /// <summary>Posts a record of <paramref name="kind"/> with the given user, session and members (written as they stand into the JSON).</summary>
    public void PostRecord(string kind, string user, int session, string members = "")
    {
        // The comma is added only when there are members, so an empty string still yields valid
        // JSON.
        var body = $"{{\"session_num\":{session},\"user_id\":\"{user}\"{(members.Length > 0 ? "," + members : "")}}}";
        Assert.Equal(HttpStatusCode.OK, Post("/v2/data/" + kind, body));
    }

    public async Task<(HttpStatusCode Status, string Body)> Get(string path)
    {
        using var response = await Http.GetAsync(Origin + path);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public void Dispose()
    {
        // The server goes first because it was started on this store and may use it until it has
        // stopped.
        Server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Records.Dispose();
    }
}
