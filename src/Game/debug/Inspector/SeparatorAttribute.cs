using Platform.Rendering;

namespace KT.Ferro.DebugSystems;

/// <summary>Draws a line of <see cref="Height"/> with <see cref="Spacing"/> around it above a field in the editor; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class SeparatorAttribute : Attribute
{
    public SeparatorAttribute(float height = 1f, float spacing = 10f, int r = 128, int g = 128, int b = 128)
    {
        Height = height;
        Spacing = spacing;
        DrawerColor = Color.FromBytes((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255));
    }

    public float Height { get; }

    public float Spacing { get; }

    /// <summary>The line's colour, from the three channels (0 to 255), fully opaque.</summary>
    public Color DrawerColor { get; }
}
