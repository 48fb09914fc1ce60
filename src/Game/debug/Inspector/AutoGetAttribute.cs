namespace KT.Ferro.DebugSystems;

/// <summary>Marks a component field the editor fills from the object's own components; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AutoGetAttribute : Attribute
{
}
