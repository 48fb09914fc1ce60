using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Telemetry;

/// <summary>
/// A loopback service whose every answer the test scripts: status, body and headers, by path if
/// need be, and changeable while it runs. It records what each request carried, whatever its method,
/// for the cases the Collector never produces (200 on init, a missing hash, a redirect).
/// </summary>
public sealed class ScriptedService : IDisposable
{
    private readonly WebApplication _app;

    public ScriptedService(int status, string? body = null, params (string Name, string Value)[] headers)
        : this(_ => new Answer(status, body, headers))
    {
    }

    public ScriptedService(Func<string, Answer> answer, string address = "127.0.0.1")
    {
        AnswerFor = answer;
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Parse(address), 0));
        builder.Logging.ClearProviders();
        _app = builder.Build();
        _app.Run(async context =>
        {
            var path = context.Request.Path.Value ?? "";
            var body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            var answer = AnswerFor(path);
            lock (Received)
                Received.Add(new Request(context.Request.Method, path, context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase), body, answer.Status));
            context.Response.StatusCode = answer.Status;
            foreach (var (name, value) in answer.Headers)
                context.Response.Headers[name] = value;
            if (answer.Body is not null)
                await context.Response.WriteAsync(answer.Body);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        Origin = _app.Urls.First().Replace("localhost", "127.0.0.1");
    }

    public sealed record Answer(int Status, string? Body = null, params (string Name, string Value)[] Headers);

    /// <summary>What arrived, and the status it was answered with.</summary>
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body, int Status);

    /// <summary>The answer to a request for a path; read afresh for every request.</summary>
    public Func<string, Answer> AnswerFor { get; set; }

    public string Origin { get; }

    public List<Request> Received { get; } = [];

    /// <summary>A copy of what arrived so far, safe to read while requests still come in.</summary>
    public List<Request> Snapshot()
    {
        lock (Received)
            return [.. Received];
    }

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
