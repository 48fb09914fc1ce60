/*
 * Accepts connections on a background loop from construction until Dispose, and gives each one its
 * own unawaited task, so a handler that stalls does not hold up the next connection. A connection
 * carries one exchange: the request is read, added to Received, passed to the handler, and the
 * socket closes when the handler's task ends. Received is shared between those tasks, which add to
 * it under a lock on the list itself. Since recording comes before handling, a client that has its
 * answer can count on its request being in the list.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Platform.Tests.Web;

/// <summary>
/// A tiny HTTP/1.1 server on a loopback address (127.0.0.1 unless told) and a free port. Each connection's request is parsed and
/// handed to the handler, which writes whatever raw answer the test wants (or nothing at all).
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<Request, NetworkStream, Task> _handler;
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer(Func<Request, NetworkStream, Task> handler, IPAddress? address = null)
    {
        _handler = handler;
        // Port 0 lets the system pick a free port. The number exists only once Start has bound the
        // socket, which is why Port and Url read it back from the listener.
        _listener = new TcpListener(address ?? IPAddress.Loopback, 0);
        _listener.Start();
        _ = AcceptLoop();
    }

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, byte[] Body);

    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    public string Url(string path = "/") => $"http://{((IPEndPoint)_listener.LocalEndpoint).Address}:{Port}{path}";

    public List<Request> Received { get; } = new();

    /// <summary>Writes a whole answer with a content length and closes the exchange.</summary>
    public static async Task Respond(NetworkStream stream, int code, string body, params (string Name, string Value)[] headers) =>
        await RespondBytes(stream, code, Encoding.UTF8.GetBytes(body), headers);

    public static async Task RespondBytes(NetworkStream stream, int code, byte[] body, params (string Name, string Value)[] headers)
    {
        // The length counts encoded bytes, not characters: "ü-1" is three characters but four
        // bytes. A count of characters would make the client stop one byte early.
        var head = new StringBuilder($"HTTP/1.1 {code} Status{code}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n");
        foreach (var (name, value) in headers)
            head.Append($"{name}: {value}\r\n");
        head.Append("\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        // Cancelling ends a pending accept or request read. A running handler is not given this
        // token, so it has to end by itself.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = await ReadRequest(stream);
                // Connections are served side by side, and a List does not allow concurrent adds.
                lock (Received)
                    Received.Add(request);
                await _handler(request, stream);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client gave up first, which some tests intend.
            }
        }
    }

    private async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reading single bytes stops exactly after the blank line, which leaves the body in the
        // stream for the exact read below. A read of 0 bytes means the client closed, and also
        // ends the loop.
        while (!EndsWithBlankLine(buffer) && await stream.ReadAsync(one, _stop.Token) == 1)
            buffer.Add(one[0]);
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var start = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var line in lines.Skip(1))
        {
            var colon = line.IndexOf(':');
            headers[line[..colon]] = line[(colon + 1)..].Trim();
        }
        // Without a Content-Length the body is empty and the read below returns at once.
        var body = new byte[headers.TryGetValue("Content-Length", out var length) ? int.Parse(length) : 0];
        await stream.ReadExactlyAsync(body, _stop.Token);
        return new Request(start[0], start[1], headers, body);
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';
}
