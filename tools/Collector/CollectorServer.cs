using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;

namespace MintFloor.Collector;

/// <summary>The collection service on loopback: the two signed handshakes, the data endpoints and the records page.</summary>
public sealed class CollectorServer : IAsyncDisposable
{
    /// <summary>
    /// 1 &lt;&lt; 20 is 1,048,576 bytes. Kestrel enforces it on request bodies, and the oversized
    /// init fault sends twice as much, 2,097,152 spaces.
    /// </summary>
    private const int MaxBodyBytes = 1 << 20;
    private readonly WebApplication _app;
    /// <summary>
    /// Requests run concurrently, so each access locks the list itself.
    /// </summary>
    private readonly List<string> _handshakes = [];

    private CollectorServer(WebApplication app, CollectorSettings settings, RecordStore records)
    {
        _app = app;
        Settings = settings;
        Records = records;
    }

    public CollectorSettings Settings { get; }

    public RecordStore Records { get; }

    public int Port { get; private set; }

    /// <summary>The origin clients are given, such as http://127.0.0.1:5080.</summary>
    public string Origin => $"http://127.0.0.1:{Port}";

    /// <summary>Init and open handshakes accepted so far, by path and status, in order.</summary>
    public IReadOnlyList<string> Handshakes
    {
        get
        {
            // Copies under the lock, so the page can enumerate the result while other requests
            // append.
            lock (_handshakes)
                return [.. _handshakes];
        }
    }

    public static async Task<CollectorServer> StartAsync(CollectorOptions options, CollectorSettings settings, bool quiet = false)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.Port);
            k.Limits.MaxRequestBodySize = MaxBodyBytes;
        });
        if (quiet)
            builder.Logging.ClearProviders();
        var app = builder.Build();
        var server = new CollectorServer(app, settings, new RecordStore(options.RecordsFile));
        server.Map();
        await app.StartAsync().ConfigureAwait(false);
        // With port 0 the system picks the port during startup, so the bound address can be read
        // only after StartAsync; until then Port is 0.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        server.Port = new Uri(address).Port;
        return server;
    }

    /// <summary>Runs until the process is asked to stop (Ctrl+C or SIGTERM).</summary>
    public Task WaitForShutdownAsync() => _app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
    }

    private void Map()
    {
        // The cast picks the overload that executes the returned IResult. Without it, a method
        // taking just HttpContext also fits RequestDelegate, and its result would be dropped. Data
        // has a second parameter, so it needs no cast.
        _app.MapPost("/v2/open/init", (Delegate)Init);
        _app.MapPost("/v2/open", (Delegate)Open);
        _app.MapPost("/v2/data/{kind}", Data);
        _app.MapGet("/", () => Results.Content(RecordsPage.Render(Records, Handshakes), "text/html; charset=utf-8"));
    }

    private async Task<IResult> Init(HttpContext context)
    {
        var body = await ReadBody(context.Request).ConfigureAwait(false);
        if (!IsSigned(context.Request, body))
            return Refuse("/v2/open/init");
        var text = Encoding.UTF8.GetString(body);
        // Fault answers carry a hash too, so the client gets a response-hash header with the bad
        // body. If it later sends "broken" back, that matches no computed hash and leads to a full
        // 202.
        var answer = Settings.InitFault switch
        {
            "garbage" => new InitResponder.Answer(202, "{\"user_id\": [not json", "broken"),
            "oversized" => new InitResponder.Answer(202, new string(' ', 2 * MaxBodyBytes), "huge"),
            _ => InitResponder.Respond(Settings, text, context.Request.Headers["x-previous-response-hash"].FirstOrDefault()),
        };
        Note($"/v2/open/init {answer.Status}");
        if (answer.ResponseHash is not null)
            context.Response.Headers["response-hash"] = answer.ResponseHash;
        if (answer.Status == 205)
        {
            // HTTP forbids a body with 205, so the remote container travels in a header.
            context.Response.Headers["x-remote-container"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(answer.Body ?? ""));
            return Results.StatusCode(205);
        }
        // A null body, as in the 204 for an unchanged hash, goes out as a bare status.
        return answer.Body is null ? Results.StatusCode(answer.Status) : Results.Content(answer.Body, "application/json", Encoding.UTF8, answer.Status);
    }

    private async Task<IResult> Open(HttpContext context)
    {
        var body = await ReadBody(context.Request).ConfigureAwait(false);
        if (!IsSigned(context.Request, body))
            return Refuse("/v2/open");
        Note("/v2/open 200");
        return Results.Ok();
    }

    private async Task<IResult> Data(HttpContext context, string kind)
    {
        var body = await ReadBody(context.Request).ConfigureAwait(false);
        if (!HasAppId(context.Request))
            return Results.StatusCode(401);
        JsonNode? json;
        try
        {
            json = JsonNode.Parse(body);
        }
        catch (JsonException)
        {
            json = null;
        }
        // The JSON text null also parses to a null node, so it is refused with 400 like malformed
        // input.
        if (json is null)
            return Results.BadRequest("the body is not JSON");
        // Answers the configured failure before storing, so a client that retries leaves no record
        // for the failed attempts.
        if (Settings.DataStatus != 200)
            return Results.StatusCode(Settings.DataStatus);
        Records.Add(new CollectedRecord(kind, DateTimeOffset.UtcNow, json));
        return Results.Ok();
    }

    /// <summary>
    /// An empty configured app id refuses every request, even one with an empty header.
    /// </summary>
    private bool HasAppId(HttpRequest request) =>
        Settings.AppId.Length > 0 && request.Headers["x-app-id"].FirstOrDefault() == Settings.AppId;

    private bool IsSigned(HttpRequest request, byte[] body) =>
        HasAppId(request) && Signature.IsValid(body, Settings.AppSecret, request.Headers["x-authorization"].FirstOrDefault());

    private IResult Refuse(string path)
    {
        // Refused handshakes are listed as well, for example "/v2/open 401".
        Note($"{path} 401");
        return Results.StatusCode(401);
    }

    private void Note(string line)
    {
        lock (_handshakes)
            _handshakes.Add(line);
    }

    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        using var buffer = new MemoryStream();
        await request.Body.CopyToAsync(buffer).ConfigureAwait(false);
        return buffer.ToArray();
    }
}
