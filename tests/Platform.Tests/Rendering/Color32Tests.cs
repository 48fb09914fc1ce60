/*
 * Converts a Color32 to a Color by assignment and compares the channels to four decimals. Each
 * byte is divided by 255, alpha included: 128 gives 0.50196 and 51 gives 0.2.
 */
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class Color32Tests
{
    [Theory]
    [InlineData(255, 128, 0, 255, 1f, 0.50196f, 0f, 1f)]
    [InlineData(0, 0, 0, 0, 0f, 0f, 0f, 0f)]
    [InlineData(51, 102, 204, 153, 0.2f, 0.4f, 0.8f, 0.6f)]
    public void Each_byte_channel_becomes_its_share_of_255(byte r, byte g, byte b, byte a, float fr, float fg, float fb, float fa)
    {
        Color color = new Color32(r, g, b, a);

        Assert.Equal(fr, color.r, 4);
        Assert.Equal(fg, color.g, 4);
        Assert.Equal(fb, color.b, 4);
        Assert.Equal(fa, color.a, 4);
    }
}
