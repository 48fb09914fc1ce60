/*
 * Swaps the process-wide console writers for string writers, then takes one Logger through hold,
 * write and release. One run leaves the console on, the other turns it off just before the
 * release. A random marker in the lines tells them apart from anything else written to the console
 * meanwhile.
 */
#pragma warning disable RS0030 // The console itself is what these tests watch.

using Platform.Logging;

namespace Platform.Tests.Logging;

/// <summary>A start that may still fail holds its console lines back; the file gets them at once either way.</summary>
public class HeldConsoleTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Held_lines_reach_the_console_in_order_when_released_and_never_when_the_console_was_turned_off(bool started)
    {
        using var folder = new TempFolder();
        var file = Path.Combine(folder.Path, "held.log");
        var marker = Guid.NewGuid().ToString("N");
        var (output, errors) = (new StringWriter(), new StringWriter());
        var (oldOut, oldError) = (Console.Out, Console.Error);
        Console.SetOut(TextWriter.Synchronized(output));
        Console.SetError(TextWriter.Synchronized(errors));
        try
        {
            using var log = new Logger();
            log.OpenFile(file);
            log.HoldConsole();
            log.Write(LogType.Log, $"{marker} one");
            log.Write(LogType.Warning, $"{marker} two");
            // Joins both captured streams, so one check covers the plain line and the warning
            // while the hold lasts.
            Assert.DoesNotContain(marker, output + errors.ToString());
            Assert.Contains($"{marker} two", File.ReadAllText(file));

            if (!started)
                log.ToConsole = false;
            log.ReleaseConsole();
            log.Write(LogType.Log, $"{marker} three");
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }

        // Cuts a line down to what follows the marker and one space: "<marker> one\r" becomes
        // "one", with TrimEnd dropping the carriage return that splitting on '\n' leaves behind.
        string[] Mine(StringWriter writer) => writer.ToString().Split('\n').Where(l => l.Contains(marker)).Select(l => l[(l.IndexOf(marker) + marker.Length + 1)..].TrimEnd()).ToArray();
        Assert.Equal(started ? ["one", "three"] : [], Mine(output));
        Assert.Equal(started ? ["two"] : [], Mine(errors));
    }
}
