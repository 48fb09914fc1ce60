using System.Numerics;

namespace Platform.Rendering;

/// <summary>Many copies of one mesh drawn with one material, each with its own placement and tint (particles).</summary>
public interface IRenderBatch
{
    bool IsVisible { get; }

    Mesh Mesh { get; }

    Material Material { get; }

    int InstanceCount { get; }

    /// <summary>The world placement (row-vector matrix) and tint of copy <paramref name="index"/>.</summary>
    void GetInstance(int index, out Matrix4x4 localToWorld, out Color tint);
}
