namespace MintFloor.Simulator;

/// <summary>
/// A bar on the terminal's error stream, redrawn in place as simulated time goes by; when the stream
/// is not a terminal it writes a line every tenth of the way instead.
/// </summary>
internal sealed class ProgressBar(string label, double hours)
{
    private const int Width = 30;

    private readonly bool _inPlace = !Console.IsErrorRedirected;
    private int _shown = -1;

    public void Report(double fraction)
    {
        var steps = _inPlace ? 200 : 10;
        var step = (int)(Math.Clamp(fraction, 0, 1) * steps);
        if (step == _shown)
            return;
        _shown = step;
        var filled = (int)(Math.Clamp(fraction, 0, 1) * Width);
        var line = $"{label} [{new string('#', filled)}{new string('.', Width - filled)}] {fraction * 100,5:0.0}%  {Record.Milestone.Clock(fraction * hours * 3600)} of {Record.Milestone.Clock(hours * 3600)} simulated";
        if (_inPlace)
            Console.Error.Write("\r" + line + (step == steps ? "\n" : ""));
        else
            Console.Error.WriteLine(line);
    }
}
