using System.Diagnostics;
using System.Net.Sockets;

namespace Game.Tests;

/// <summary>A virtual X display of this test's own, on a display number Xvfb picks.</summary>
internal sealed class PrivateXvfb : IDisposable
{
    /// <summary>The test collection of every test that starts one, so they start one at a time.</summary>
    public const string Collection = "Private X servers";

    private readonly Process _server;

    private PrivateXvfb(Process server, int number)
    {
        _server = server;
        Number = number;
    }

    public int Number { get; }

    /// <summary>The DISPLAY value that reaches it.</summary>
    public string Name => ":" + Number;

    /// <summary>Null where there is no Xvfb.</summary>
    public static PrivateXvfb? TryStart()
    {
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (!OperatingSystem.IsLinux() || xvfb is null)
            return null;
        // Other X servers starting at the same moment (parallel test runs, other programs) can take
        // the number this one reported; such a server is dropped and another started.
        for (var attempt = 0; attempt < 3; attempt++)
            if (StartOne(xvfb) is { } display)
                return display;
        return null;
    }

    private static PrivateXvfb? StartOne(string xvfb)
    {
        var server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes its display number once it accepts connections.
        if (int.TryParse(server.StandardOutput.ReadLine(), out var number) && Answers(number))
            return new PrivateXvfb(server, number);
        server.Kill();
        server.Dispose();
        return null;
    }

    private static bool Answers(int number)
    {
        using var probe = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            probe.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
