using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Game.Tests.Telemetry;

/// <summary>
/// A loopback service whose every answer the test scripts: status, body and headers. It records
/// what each request carried, for the cases the Collector never produces (200 on init, a missing hash).
/// </summary>
public sealed class ScriptedService : IDisposable
{
    private readonly WebApplication _app;

    public ScriptedService(int status, string? body = null, params (string Name, string Value)[] headers)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        builder.Logging.ClearProviders();
        _app = builder.Build();
        _app.MapPost("/{**path}", async context =>
        {
            lock (Received)
                Received.Add((context.Request.Path.Value ?? "", context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase)));
            context.Response.StatusCode = status;
            foreach (var (name, value) in headers)
                context.Response.Headers[name] = value;
            if (body is not null)
                await context.Response.WriteAsync(body);
        });
        _app.StartAsync().GetAwaiter().GetResult();
        Origin = _app.Urls.First().Replace("localhost", "127.0.0.1");
    }

    public string Origin { get; }

    public List<(string Path, Dictionary<string, string> Headers)> Received { get; } = [];

    public void Dispose() => _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
