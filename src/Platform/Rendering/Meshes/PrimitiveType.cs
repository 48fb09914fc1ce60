/*
 * Chooses the shape PrimitiveMeshes.Get returns; Primitive.Create also uses member names as
 * default object names.
 */
namespace Platform.Rendering;

public enum PrimitiveType
{
    Cube,
    Cylinder,
    Sphere,
    Plane,
    Quad,
    RoundedSlab,
}
