using Platform.Rendering;

namespace MintFloor.Scenes;

/// <summary>The soft dark ellipse that grounds an object: a texture for a flat quad lying under it.</summary>
internal static class SoftShadowTexture
{
    /// <summary>Black fading from <paramref name="darkness"/> alpha at the centre to nothing at the rim.</summary>
    public static Texture2D Create(int size, float darkness)
    {
        var texture = new Texture2D(size, size) { name = "Soft shadow" };
        var half = size / 2f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var fade = Math.Clamp(1f - MathF.Sqrt(dx * dx + dy * dy), 0f, 1f);
                texture.SetPixel(x, y, new Color(0f, 0f, 0f, darkness * fade * fade * (3f - 2f * fade)));
            }
        texture.Apply();
        return texture;
    }
}
