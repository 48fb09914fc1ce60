using System.Numerics;
using Platform.Objects;

namespace KT.Ferro.Utilities;

/// <summary>Placement, copying and clean-up helpers for scene objects.</summary>
public static class TransformExtensions
{
    public static Vector3 ChangeX(this Transform trans, float value) => trans.position = trans.position with { X = value };

    public static Vector3 ChangeY(this Transform trans, float value) => trans.position = trans.position with { Y = value };

    public static Vector3 ChangeZ(this Transform trans, float value) => trans.position = trans.position with { Z = value };

    /// <summary>A copy of the live object beside it, under the same parent, at <paramref name="newPosition"/> (the world origin when none is given).</summary>
    public static Transform CloneTransform(this Transform transform, Vector3? newPosition = null, string? name = null) =>
        CloneTransform(transform, transform.parent, newPosition, name);

    /// <summary>A copy of the live object under <paramref name="newParent"/>, named <paramref name="name"/> or as the original.</summary>
    public static Transform CloneTransform(this Transform transform, Transform? newParent, Vector3? newPosition = null, string? name = null)
    {
        var copy = EngineObject.Instantiate(transform.gameObject, newParent).transform;
        copy.position = newPosition ?? Vector3.Zero;
        copy.name = name ?? transform.name;
        return copy;
    }

    public static void DestroyChildren(this Transform parent)
    {
        for (var i = 0; i < parent.childCount; i++)
            EngineObject.Destroy(parent.GetChild(i).gameObject);
    }

    /// <summary>Destroys every direct child except those whose name is in <paramref name="ignoreArr"/>.</summary>
    public static void DestroyChildren(this Transform parent, string[] ignoreArr)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (Array.IndexOf(ignoreArr, child.name) < 0)
                EngineObject.Destroy(child.gameObject);
        }
    }

    /// <summary>Puts the object and everything below it on <paramref name="layer"/>.</summary>
    public static void SetAllChildrenLayer(this Transform parent, int layer)
    {
        parent.gameObject.layer = layer;
        for (var i = 0; i < parent.childCount; i++)
            parent.GetChild(i).SetAllChildrenLayer(layer);
    }

    /// <summary>World position at the origin, no local turn, unit local scale.</summary>
    public static void ResetTransformation(this Transform trans)
    {
        trans.position = Vector3.Zero;
        trans.localRotation = Quaternion.Identity;
        trans.localScale = Vector3.One;
    }
}
