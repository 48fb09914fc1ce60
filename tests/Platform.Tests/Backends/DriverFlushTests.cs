using Platform.Backends.Raylib;

namespace Platform.Tests.Backends;

public class DriverFlushTests
{
    // Without the call a software renderer waits for the swap to start on the frame: no error, only a slower window.
    [Fact]
    public void The_driver_s_flush_is_found_on_linux()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(DriverFlush.IsAvailable, "glFlush was not found in libGL.so.1 or libOpenGL.so.0.");
    }
}
