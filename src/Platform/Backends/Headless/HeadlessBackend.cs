using Platform.Hosting;
using Platform.Input;
using Platform.Timing;

namespace Platform.Backends.Headless;

/// <summary>No window: a fixed frame step, input only from tests, nothing drawn.</summary>
public sealed class HeadlessBackend(float fixedStep, int width, int height) : IPlatformBackend
{
    public void Attach(World world)
    {
        world.ScreenWidth = width;
        world.ScreenHeight = height;
        // Stepped frames are not real time, so the date moves with the steps, not with the machine.
        world.WallClock = new SteppedWallClock(world.Clock, TimeProvider.System.GetUtcNow());
    }

    public float WaitNextFrame() => fixedStep;

    public void PollInput(InputState input) { }

    public void Render(World world) { }

    // Headless frames are stepped by the caller; there is nothing to pace.
    public void SetTargetFrameRate(int framesPerSecond) { }

    public bool QuitRequested => false;

    public bool? TakeFocusChange() => null;

    public void Dispose() { }
}
