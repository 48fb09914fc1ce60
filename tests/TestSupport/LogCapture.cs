using Platform.Logging;

namespace MintFloor.TestSupport;

/// <summary>A quiet log that keeps every message it receives, for asserting on warnings and errors.</summary>
public sealed class LogCapture
{
    public LogCapture(Logger? log = null)
    {
        Log = log ?? new Logger(toConsole: false);
        Log.MessageReceived += (text, _, kind) => Messages.Add((kind, text));
    }

    public Logger Log { get; }

    public List<(LogType Kind, string Text)> Messages { get; } = new();

    public IEnumerable<string> Of(LogType kind) => Messages.Where(m => m.Kind == kind).Select(m => m.Text);
}
