namespace Platform.Tests.Tweening;

/// <summary>A plain float for tests to tween.</summary>
internal sealed class Box
{
    public float Value;
}
