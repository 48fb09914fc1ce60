using Platform.Logging;

namespace MintFloor.TestSupport;

/// <summary>A quiet log that keeps every message it receives, for asserting on warnings and errors.</summary>
public sealed class LogCapture
{
    private readonly List<(LogType Kind, string Text)> _messages = new();

    public LogCapture(Logger? log = null)
    {
        Log = log ?? new Logger(toConsole: false);
        Log.MessageReceived += (text, _, kind) => _messages.Add((kind, text));
    }

    public Logger Log { get; }

    /// <summary>Every message so far, those written on other threads included (handed over here, as a frame would).</summary>
    public List<(LogType Kind, string Text)> Messages
    {
        get
        {
            Log.DeliverPending();
            return _messages;
        }
    }

    public IEnumerable<string> Of(LogType kind) => Messages.Where(m => m.Kind == kind).Select(m => m.Text);
}
