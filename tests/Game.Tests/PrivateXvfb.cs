using System.Diagnostics;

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
        var server = Process.Start(new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // Xvfb writes its display number once it accepts connections.
        if (int.TryParse(server.StandardOutput.ReadLine(), out var number))
            return new PrivateXvfb(server, number);
        server.Kill();
        server.Dispose();
        return null;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }
}
