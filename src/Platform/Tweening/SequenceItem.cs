namespace Platform.Tweening;

/// <summary>One entry of a sequence's timeline: a tween or a callback, and where on the timeline it starts.</summary>
internal readonly record struct SequenceItem(float Start, Tween? Tween, Action? Callback);
