using System.Runtime.InteropServices;
using Platform.Hosting;

namespace MintFloor;

/// <summary>
/// Turns Ctrl+C and a termination request into an orderly quit, so the host loses focus and
/// writes what it holds (settings, the telemetry queue) instead of dying mid-frame.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;

    private QuitSignals(GameHost host)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, c => Quit(c, host)),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => Quit(c, host)),
        ];
    }

    public static QuitSignals Listen(GameHost host) => new(host);

    private static void Quit(PosixSignalContext context, GameHost host)
    {
        context.Cancel = true;
        host.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in _registrations)
            r.Dispose();
    }
}
