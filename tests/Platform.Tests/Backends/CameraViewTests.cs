/*
 * Tests how CameraView turns a camera into what the window backend draws: the background colours
 * and the pixel rectangle. The first test resolves a real camera in a world; the second builds the
 * view by hand, since only its rectangle matters there.
 */
using Platform.Backends.Raylib;
using Platform.Cameras;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tests.Backends;

public class CameraViewTests
{
    private static readonly Color Bottom = new(0.1f, 0.15f, 0.2f);
    private static readonly Color Top = new(0.3f, 0.4f, 0.5f);

    [Fact]
    public void A_camera_with_a_top_colour_clears_to_a_gradient_and_one_without_stays_flat()
    {
        using var f = new HostFixture();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.backgroundColor = Bottom;

        var flat = CameraView.Resolve(f.Host.World, 540, 960);
        // Setting the top colour is what switches the gradient on; until then BackgroundTop
        // repeats the bottom colour.
        camera.backgroundTopColor = Top;
        var gradient = CameraView.Resolve(f.Host.World, 540, 960);

        Assert.Equal((Bottom, Bottom, false), (flat.Background, flat.BackgroundTop, flat.HasGradient));
        Assert.Equal((Bottom, Top, true), (gradient.Background, gradient.BackgroundTop, gradient.HasGradient));
    }

    [Theory]
    [InlineData(0f, 0f, 540f, 960f, 960, 0, 0, 540, 960)]
    [InlineData(0f, 0f, 540f, 480f, 960, 0, 480, 540, 480)]
    [InlineData(100f, 300f, 200f, 400f, 1000, 100, 300, 200, 400)]
    [InlineData(10.4f, 20.6f, 99.6f, 50.4f, 200, 10, 129, 100, 50)]
    public void The_pixel_rectangle_maps_to_window_rows_counted_from_the_top(float x, float y, float w, float h, int screenHeight, int ex, int eTop, int ew, int eh)
    {
        // The viewport counts y from the bottom and the window from the top, so the top row is
        // height - y - h: 1000 - 300 - 400 = 300. Fractions are rounded: 99.6 wide becomes 100.
        var view = new CameraView(default, default, Bottom, Top, new ViewportRect(x, y, w, h));

        Assert.Equal((ex, eTop, ew, eh), view.WindowRect(screenHeight));
    }
}
