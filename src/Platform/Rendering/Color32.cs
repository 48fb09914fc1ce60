namespace Platform.Rendering;

/// <summary>A colour of four 8-bit channels, as editors and image files store them; each channel over 255 gives the float colour.</summary>
public readonly record struct Color32(byte r, byte g, byte b, byte a = 255)
{
    public static implicit operator Color(Color32 c) => Color.FromBytes(c.r, c.g, c.b, c.a);
}
