namespace KT.Ferro.DebugSystems;

/// <summary>Shows a text field as a choice of tags in the editor; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TagAttribute : Attribute
{
}
