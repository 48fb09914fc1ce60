using Platform.Backends.Raylib;
using Platform.Logging;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Tests.Backends;

public class WindowTraceLogTests
{
    /// <summary>Through the library's real callback: the format is expanded, levels map to ours, chatter below warnings stays out.</summary>
    [Fact]
    public void The_window_librarys_messages_reach_our_log_expanded_and_with_our_levels()
    {
        var capture = new LogCapture();
        var trace = new WindowTraceLog();
        trace.Install();
        trace.Opened();
        Rl.TraceLog(TraceLogLevel.Warning, "GL: held until the log is attached, 100%% kept");
        trace.Attach(capture.Log);

        Rl.TraceLog(TraceLogLevel.Error, "SHADER: [ID 3] failed to compile");
        Rl.TraceLog(TraceLogLevel.Info, "TEXTURE: loaded");

        Assert.Equal(
            [(LogType.Warning, "GL: held until the log is attached, 100% kept"), (LogType.Error, "SHADER: [ID 3] failed to compile")],
            capture.Messages);
    }

    /// <summary>
    /// The sound device opens while the window is being made on another thread: leaving its
    /// warnings out must not leave out the window's, which tell a lost display from a made window.
    /// </summary>
    [Fact]
    public void Warnings_left_out_on_one_thread_still_come_from_the_others()
    {
        var capture = new LogCapture();
        var trace = new WindowTraceLog();
        trace.Install();
        trace.Opened();
        trace.Attach(capture.Log);

        WindowTraceLog.WithoutWarnings(() =>
        {
            Rl.TraceLog(TraceLogLevel.Warning, "AUDIO: Failed to initialize playback device");
            var other = new Thread(() => Rl.TraceLog(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW"));
            other.Start();
            other.Join();
            Rl.TraceLog(TraceLogLevel.Error, "AUDIO: device lost");
        });
        Rl.TraceLog(TraceLogLevel.Warning, "AUDIO: later warning");

        // The other thread's line reaches the subscribers a frame later, so only what came matters here.
        Assert.Equal(
            [(LogType.Error, "AUDIO: device lost"), (LogType.Warning, "AUDIO: later warning"), (LogType.Warning, "GLFW: Failed to initialize GLFW")],
            capture.Messages.OrderBy(m => m.Text, StringComparer.Ordinal));
    }

    [Fact]
    public void A_display_lost_while_the_window_is_made_is_reported_with_the_librarys_reason_and_only_then()
    {
        var reasons = new List<string>();
        var capture = new LogCapture();
        var trace = new WindowTraceLog(reasons.Add);
        trace.Attach(capture.Log);

        trace.Route(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :7");
        trace.Route(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW");
        Assert.Empty(reasons); // not watching yet: the window is not being made

        trace.Install();
        trace.Route(TraceLogLevel.Warning, "GLFW: Error: 65550 Description: X11: Failed to open display :7");
        trace.Route(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW");
        trace.Opened();
        trace.Route(TraceLogLevel.Warning, "GLFW: Failed to initialize GLFW");

        Assert.Equal(["X11: Failed to open display :7"], reasons);
        Assert.Equal(4, capture.Of(LogType.Warning).Count()); // the fatal line itself goes to the reason, not the log
    }
}
