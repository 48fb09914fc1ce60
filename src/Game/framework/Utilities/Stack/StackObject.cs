using Platform.Objects;

/// <summary>One object of a collected stack: the part that pulses, and its place in the stack.</summary>
public sealed class StackObject : Behaviour
{
    /// <summary>The part that is scaled; the object itself when none is set.</summary>
    public Transform? modelHolder;

    public int stackIndex;

    public Transform Model => modelHolder ?? transform;

    public void Pop() => Destroy(gameObject);
}
