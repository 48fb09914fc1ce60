namespace Platform.Tweening;

/// <summary>How a rotation tween reads its Euler-angle end value.</summary>
public enum RotateMode
{
    /// <summary>Turn to the end orientation by the shortest way.</summary>
    Fast,

    /// <summary>Tween the angles themselves, so 720 degrees spins twice.</summary>
    FastBeyond360,

    /// <summary>Add the angles as a turn about the world (or, for local rotation, the parent's) axes.</summary>
    WorldAxisAdd,

    /// <summary>Add the angles as a turn about the object's own axes.</summary>
    LocalAxisAdd,
}
