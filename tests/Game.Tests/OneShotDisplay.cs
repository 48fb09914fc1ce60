using System.Net.Sockets;

namespace Game.Tests;

/// <summary>
/// An X display that serves exactly one connection, through a private Xvfb, and drops every later
/// one at once: to the game it looks like a display that answers the start-up check and is gone
/// by the time the window is made.
/// </summary>
internal sealed class OneShotDisplay : IDisposable
{
    private const string SocketFolder = "/tmp/.X11-unix";
    private readonly PrivateXvfb _server;
    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly string _serverSocket;

    private OneShotDisplay(PrivateXvfb server, int number)
    {
        _server = server;
        _serverSocket = Path.Combine(SocketFolder, "X" + server.Number);
        _socketPath = Path.Combine(SocketFolder, "X" + number);
        Name = ":" + number;
        _listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        _listener.Bind(new UnixDomainSocketEndPoint(_socketPath));
        _listener.Listen(8);
        _ = Task.Run(Serve);
    }

    /// <summary>The DISPLAY value that reaches it.</summary>
    public string Name { get; }

    /// <summary>Connections seen so far, served or dropped.</summary>
    public int Connections { get; private set; }

    /// <summary>Null where there is no Xvfb to stand behind it.</summary>
    public static OneShotDisplay? TryStart()
    {
        if (PrivateXvfb.TryStart() is not { } server)
            return null;
        var number = Enumerable.Range(700, 200).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists(Path.Combine(SocketFolder, "X" + n)));
        return new OneShotDisplay(server, number);
    }

    private async Task Serve()
    {
        while (true)
        {
            Socket client;
            try
            {
                client = await _listener.AcceptAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            Connections++;
            if (Connections > 1)
            {
                client.Dispose();
                continue;
            }
            var upstream = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            await upstream.ConnectAsync(new UnixDomainSocketEndPoint(_serverSocket));
            _ = Pump(client, upstream);
            _ = Pump(upstream, client);
        }
    }

    private static async Task Pump(Socket from, Socket to)
    {
        var buffer = new byte[16384];
        try
        {
            int n;
            while ((n = await from.ReceiveAsync(buffer)) > 0)
                await to.SendAsync(buffer.AsMemory(0, n));
            to.Shutdown(SocketShutdown.Send);
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // One side went away; the other sees its end of the stream.
        }
    }

    public void Dispose()
    {
        _listener.Dispose();
        File.Delete(_socketPath);
        _server.Dispose();
    }
}
