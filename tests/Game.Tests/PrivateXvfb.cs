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
        // Numbers far from the low ones other servers and xvfb-run take; a number whose socket is
        // taken after all (a server that lost its lock file still holds it) is skipped.
        foreach (var number in Enumerable.Range(500 + Environment.ProcessId % 100, 100).Where(Unclaimed).Take(5))
            if (StartOne(xvfb, number) is { } display)
                return display;
        return null;
    }

    private static bool Unclaimed(int number) =>
        !File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}");

    private static PrivateXvfb? StartOne(string xvfb, int number)
    {
        var server = Process.Start(new ProcessStartInfo(xvfb, [":" + number, "-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes its display number once it accepts connections, and nothing if it gave up.
        if (server.StandardOutput.ReadLine() == number.ToString(System.Globalization.CultureInfo.InvariantCulture) && Answers(number))
            return new PrivateXvfb(server, number);
        if (!server.HasExited)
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
