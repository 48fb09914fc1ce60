using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A picture on a flat card facing −z, sized by its texture (<see cref="pixelsPerUnit"/> pixels a
/// world unit), drawn unlit and blended after the solid objects, lower <see cref="sortingOrder"/> first.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private Texture2D? _sprite;

    public SpriteRenderer()
    {
        sharedMaterial = new Material("Sprite") { Transparent = true, Unlit = true, DoubleSided = true };
    }

    public Texture2D? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            material.mainTexture = value;
        }
    }

    /// <summary>Multiplies the material's colour.</summary>
    public Color color { get; set; } = Color.white;

    public int sortingOrder { get; set; }

    public float pixelsPerUnit { get; set; } = 100f;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>The card's size in world units (1×1 without a sprite or before a file sprite is decoded).</summary>
    public Vector2 Size => _sprite is { width: > 0, height: > 0 } s && pixelsPerUnit > 0f
        ? new Vector2(s.width / pixelsPerUnit, s.height / pixelsPerUnit)
        : Vector2.One;

    /// <summary>Places the unit quad: scaled to the sprite, flipped as asked, then where the object is.</summary>
    public Matrix4x4 QuadToWorld
    {
        get
        {
            var size = Size;
            return Matrix4x4.CreateScale(flipX ? -size.X : size.X, flipY ? -size.Y : size.Y, 1f) * transform.localToWorldMatrix;
        }
    }
}
