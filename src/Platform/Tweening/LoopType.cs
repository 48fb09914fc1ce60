namespace Platform.Tweening;

/// <summary>How a tween starts its next loop.</summary>
public enum LoopType
{
    /// <summary>Jump back to the start value.</summary>
    Restart,

    /// <summary>Play back to the start value, then forwards again.</summary>
    Yoyo,

    /// <summary>Carry on from the end value, adding the same change again.</summary>
    Incremental,
}
