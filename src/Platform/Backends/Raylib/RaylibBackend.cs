using Platform.Audio;
using Platform.Hosting;
using Platform.Input;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Backends.Raylib;

/// <summary>
/// The native window: paces frames, feeds mouse, touch and keys into the input model, reports
/// focus and close requests, draws the world pass, then the UI, then overlays, and plays the
/// world's sounds on the sound device when there is one. The window is made while the game builds
/// its first scene (see <see cref="WindowOpening"/>) and waited for when the first frame is drawn;
/// until then the backend reports the window as it will open: the size asked for, no input, focus
/// unchanged. Closing the window (or reaching <see cref="WindowOptions.QuitAfter"/>) asks the host
/// to quit; the host then loses focus and saves before the window goes away. A screenshot asked for
/// is written by the closing frame, or, when the run ends another way, from a last drawing of the world.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend
{
    private readonly WindowOptions _options;
    private readonly WindowInput _input = new();
    private readonly FpsOverlay _fps = new();
    private readonly WindowTraceLog _trace;
    private readonly FrameRecorder _recorder = new();
    private readonly FontRaster _fontRaster;
    private readonly WindowOpening _opening;
    private World? _world;
    private WorldPass? _worldPass;
    private GpuTextures? _textures;
    private FontSet? _fonts;
    private WindowUiPainter? _ui;
    private FlashShader? _flash;
    private RaylibAudio? _audio;
    private int _targetFrameRate;
    private bool _focused = true;
    private bool? _focusChange;
    private bool _quit;
    private bool _shown;
    private bool _closed;
    private string? _windowError;
    private bool? _screenshotWritten;

    private RaylibBackend(WindowOptions options, WindowTraceLog trace, FontRaster fontRaster, WindowOpening opening)
    {
        _options = options;
        _trace = trace;
        _fontRaster = fontRaster;
        _opening = opening;
        _targetFrameRate = options.TargetFrameRate;
    }

    /// <summary>
    /// Starts making the window; null (with <paramref name="error"/> set) when there is no display.
    /// A window that cannot be made all the same ends the run at its first frame, with
    /// <see cref="WindowError"/> saying why.
    /// </summary>
    public static RaylibBackend? TryOpen(WindowOptions options, out string? error)
    {
        error = null;
        if (!DisplayCheck.HasDisplay())
        {
            error = DisplayCheck.NoDisplayMessage;
            return null;
        }
        // The display can still go away between the check and the window: then the library
        // reports it and, instead of returning, goes on into GL calls without a context, which
        // kills the process. So the process ends there the way a missing display ends it. The run
        // may have begun meanwhile, but what it printed is held back until the window is up (see
        // Attach), its log file keeps it, and its stored files are written so that a run cut off
        // at any point loses nothing.
        var trace = new WindowTraceLog(reason =>
        {
            Console.Error.WriteLine(WindowFailedMessage(reason));
            Environment.Exit(1);
        });
        trace.Install();
        // The fonts need no window to be rasterised: that runs while the window is being made.
        var fonts = FontSet.StartRaster(options.FontFolder ?? Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        return new RaylibBackend(options, trace, fonts, WindowOpening.Start(options, trace));
    }

    /// <summary>The one line a run prints when the display answered the check but the window could not be made.</summary>
    public static string WindowFailedMessage(string reason) =>
        $"The window could not be created ({reason}): run with --headless, or start a display server (e.g. xvfb-run)";

    /// <summary>Set, as the line to print, once the first frame found that the window could not be made; the run then quits.</summary>
    public string? WindowError => _windowError;

    public void Attach(World world)
    {
        _world = world;
        // Until the window is known to be there, the run's lines wait, the window library's among
        // them: if it cannot be made, the one line saying so is all a start prints.
        world.Log.HoldConsole();
        _trace.Attach(world.Log);
        _audio = RaylibAudio.TryOpen(world.Log);
        if (_audio is not null)
            world.Audio = _audio;
        (world.ScreenWidth, world.ScreenHeight) = (_options.Width, _options.Height);
    }

    /// <summary>
    /// Waits for the window, makes it this thread's and loads what drawing needs; false when there
    /// is no window, with <see cref="WindowError"/> set and the run's console lines dropped (its
    /// log file has them). Called before anything is drawn; later calls answer at once.
    /// </summary>
    private bool TryShow()
    {
        if (_shown || _windowError is not null)
            return _shown;
        if (!_opening.TryTake(out var reason))
        {
            _windowError = WindowFailedMessage(reason!);
            _fontRaster.Dispose();
            if (_world is not null)
                _world.Log.ToConsole = false;
            return false;
        }
        _shown = true;
        Rl.SetExitKey(KeyboardKey.Null);
        Rl.SetTargetFPS(_targetFrameRate);
        if (_world is not { } world)
            return true;
        _input.HearButtons(world.Log);
        _textures = new GpuTextures(world.Log);
        _worldPass = new WorldPass(world.Log, _textures, _recorder);
        _fonts = new FontSet(_fontRaster, world.Log, _recorder);
        _flash = new FlashShader(world.Log);
        _ui = new WindowUiPainter(_fonts, _textures, _flash, _recorder);
        world.Ui.TextMetrics = _ui;
        world.Log.ReleaseConsole();
        return true;
    }

    public float WaitNextFrame()
    {
        // EndDrawing at the end of Render already waited for the target frame rate; before the
        // first frame the window's clock has counted no frame yet.
        return _shown ? Math.Clamp(Rl.GetFrameTime(), 0f, _options.MaxFrameSeconds) : 0f;
    }

    public void PollInput(InputState input)
    {
        if (!_shown)
        {
            _input.PollBeforeWindow(input, _options.Height);
            return;
        }
        UpdateScreenSize();
        _input.Poll(input, Rl.GetScreenHeight());
        if (Rl.IsKeyPressed(KeyboardKey.F3))
            _fps.Visible = !_fps.Visible;
        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            _focusChange = focused;
        }
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        _targetFrameRate = Math.Max(0, framesPerSecond);
        if (_shown)
            Rl.SetTargetFPS(_targetFrameRate);
    }

    public void Render(World world)
    {
        if (!TryShow())
        {
            _quit = true;
            return;
        }
        Rl.BeginDrawing();
        Draw(world);
        if (Rl.WindowShouldClose() || (_options.QuitAfter is float limit && Rl.GetTime() >= limit))
        {
            WriteScreenshot(world);
            _quit = true;
        }
        Rl.EndDrawing();
    }

    /// <summary>
    /// Writes the screenshot, when one is asked for and the closing frame has not written it yet
    /// (the run ended by frame count, time limit or a quit from the game): the world is drawn once
    /// more, as it stands, and captured. False when the screenshot could not be written, so the
    /// program can fail the run; true when it was written or none was asked for.
    /// </summary>
    public bool CaptureFinalFrame()
    {
        if (_options.ScreenshotPath is null || _screenshotWritten is not null)
            return _screenshotWritten ?? true;
        if (_closed || _world is null || !TryShow())
        {
            // A window that could not be made has its own line; the screenshot's would only repeat it.
            if (_windowError is null)
                Console.Error.WriteLine($"[Error] Could not write the screenshot to {_options.ScreenshotPath}: the window is already closed.");
            _screenshotWritten = false;
            return false;
        }
        Rl.BeginDrawing();
        Draw(_world);
        WriteScreenshot(_world);
        Rl.EndDrawing();
        return _screenshotWritten ?? true;
    }

    private void Draw(World world)
    {
        var width = Rl.GetScreenWidth();
        var height = Rl.GetScreenHeight();
        var view = CameraView.Resolve(world, width, height);
        var background = Background.Of(view, height);
        Background.Paint(background);
        if (_recorder.IsRecording)
            _recorder.Add(Background.Paint, background);
        Submit();
        _worldPass!.Draw(world, view, width, height);
        Submit();
        _ui!.Begin(height);
        UiRenderer.Paint(world, _ui, UiPass.WorldSpace);
        UiRenderer.Paint(world, _ui, UiPass.Screen);
        _ui.End();
        _fps.Draw(_fonts!);
    }

    /// <summary>Hands what is drawn so far to the driver (see <see cref="DriverFlush"/>); the replay of a recorded frame does the same.</summary>
    private void Submit()
    {
        DriverFlush.Submit();
        if (_recorder.IsRecording)
            _recorder.Add(DriverFlush.Submit);
    }

    /// <summary>
    /// Draws the world as it stands once more and keeps that frame's drawing calls, for a plain loop
    /// to issue again (see <see cref="FrameRecorder"/>); <paramref name="picture"/> is what it drew.
    /// </summary>
    internal Action[] RecordFrame(out Raylib_cs.Image picture)
    {
        if (!TryShow())
            throw new InvalidOperationException(_windowError);
        Rl.BeginDrawing();
        _recorder.Start();
        Draw(_world!);
        var steps = _recorder.Stop();
        Rlgl.DrawRenderBatchActive();
        picture = Rl.LoadImageFromScreen();
        Rl.EndDrawing();
        return steps;
    }

    /// <summary>Captures the frame being drawn, once a run.</summary>
    private void WriteScreenshot(World world)
    {
        if (_options.ScreenshotPath is string path && _screenshotWritten is null)
            _screenshotWritten = Screenshot.Write(path, world.Log);
    }

    /// <summary>Set by the frame that saw the close request (or the time limit), after it wrote any screenshot.</summary>
    public bool QuitRequested => _quit;

    public bool? TakeFocusChange()
    {
        var change = _focusChange;
        _focusChange = null;
        return change;
    }

    private void UpdateScreenSize()
    {
        if (_world is null)
            return;
        _world.ScreenWidth = Rl.GetScreenWidth();
        _world.ScreenHeight = Rl.GetScreenHeight();
    }

    /// <summary>Takes a screenshot still owed (see <see cref="CaptureFinalFrame"/>), then closes the window.</summary>
    public void Dispose()
    {
        if (_closed)
            return;
        CaptureFinalFrame();
        _closed = true;
        if (_world is not null)
            _world.Audio = SilentAudio.Instance;
        _audio?.Dispose();
        if (!TryShow())
        {
            _trace.Detach();
            return;
        }
        _worldPass?.Dispose();
        _textures?.Dispose();
        _fonts?.Dispose();
        _flash?.Dispose();
        Rl.CloseWindow();
        _trace.Detach();
    }
}
