using Platform.Input;

namespace Platform.Hosting;

/// <summary>
/// What a host needs from the outside world: frame pacing, input, drawing and the window's
/// life. The headless backend steps a fixed clock and draws nothing; the window backend talks to
/// the native window.
/// </summary>
public interface IPlatformBackend : IDisposable
{
    /// <summary>Binds the backend to the world it serves (screen size, drawing).</summary>
    void Attach(World world);

    /// <summary>Waits for the next frame as pacing demands and returns the real seconds since the previous one.</summary>
    float WaitNextFrame();

    /// <summary>Feeds this frame's window events into the input model.</summary>
    void PollInput(InputState input);

    /// <summary>Paces frames at this rate from now on (0 or less: as fast as possible).</summary>
    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Draws the world; called once a frame after the late updates.</summary>
    void Render(World world);

    /// <summary>True once the user asked to close the window.</summary>
    bool QuitRequested { get; }

    /// <summary>The new focus state when it changed since the last call, else null.</summary>
    bool? TakeFocusChange();
}
