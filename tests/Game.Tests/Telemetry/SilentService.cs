/*
 * Accepts connections in a background loop and holds them open without reading or writing. The
 * listener starts in the constructor, before Origin can be read, because port 0 lets the system
 * pick the real port only then. Dispose ends the loop, then closes the held clients.
 */
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.Telemetry;

/// <summary>A loopback service that takes every connection and never answers: each request waits until its time-out.</summary>
public sealed class SilentService : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Locked on each use, since the accept loop and Dispose can run on different threads.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    private readonly CancellationTokenSource _stop = new();

    public SilentService()
    {
        _listener.Start();
        _ = HoldConnections();
    }

    public string Origin => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_held)
            _held.ForEach(c => c.Dispose());
    }

    private async Task HoldConnections()
    {
        try
        {
            while (true)
            {
                var client = await _listener.AcceptTcpClientAsync(_stop.Token);
                lock (_held)
                    _held.Add(client);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // Stopped by Dispose.
        }
    }
}
