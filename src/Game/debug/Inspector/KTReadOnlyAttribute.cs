namespace KT.Ferro.DebugSystems;

/// <summary>Shows a field in the editor without letting it be changed there; no effect in play.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KTReadOnlyAttribute : Attribute
{
}
