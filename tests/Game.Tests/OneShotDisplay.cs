using System.Diagnostics;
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
    private readonly Process _server;
    private readonly Socket _listener;
    private readonly string _socketPath;
    private readonly string _serverSocket;

    private OneShotDisplay(Process server, int serverNumber, int number)
    {
        _server = server;
        _serverSocket = Path.Combine(SocketFolder, "X" + serverNumber);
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
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (!OperatingSystem.IsLinux() || xvfb is null)
            return null;
        var server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes its display number once it accepts connections.
        if (!int.TryParse(server.StandardOutput.ReadLine(), out var serverNumber))
        {
            server.Kill();
            server.Dispose();
            return null;
        }
        var number = Enumerable.Range(700, 200).First(n => !File.Exists($"/tmp/.X{n}-lock") && !File.Exists(Path.Combine(SocketFolder, "X" + n)));
        return new OneShotDisplay(server, serverNumber, number);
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
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
