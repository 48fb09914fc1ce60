using System.Numerics;

namespace Platform.Input;

/// <summary>One finger on a touch screen during the current frame; positions are screen pixels, origin bottom-left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
