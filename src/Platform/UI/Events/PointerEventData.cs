using System.Numerics;
using Platform.Objects;

namespace Platform.UI;

/// <summary>What a pointer handler is told. One instance is reused by the event system; copy what you keep.</summary>
public sealed class PointerEventData
{
    /// <summary>The pointer now, in screen pixels (origin bottom-left).</summary>
    public Vector2 position { get; internal set; }

    /// <summary>Where the current press went down.</summary>
    public Vector2 pressPosition { get; internal set; }

    /// <summary>The object whose graphic is top-most under the pointer, if any.</summary>
    public GameObject? hitObject { get; internal set; }

    /// <summary>The object that took the current press.</summary>
    public GameObject? pointerPress { get; internal set; }

    /// <summary>The object the pointer is over, as last told to enter handlers.</summary>
    public GameObject? pointerEnter { get; internal set; }
}
