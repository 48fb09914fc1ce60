namespace KT.Ferro.DebugSystems;

/// <summary>Shows an integer field as a choice of layer names in the editor; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute
{
}
