using Platform.Objects;

namespace KT.Ferro.DebugSystems;

/// <summary>Removes its object as soon as it is created: for helpers that exist only while a scene is being put together.</summary>
public sealed class SelfDestroy : Behaviour
{
    protected override void Awake() => Destroy(gameObject);
}
