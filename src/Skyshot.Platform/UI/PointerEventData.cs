using System.Numerics;

namespace Skyshot.Platform.UI;

/// <summary>What a UI handler learns about a pointer event. Positions are screen pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public float ScrollDelta { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The graphic under the pointer when the event was raised.</summary>
    public Graphic? Target { get; internal set; }

    /// <summary>Screen pixels per design pixel, so handlers can work in design pixels.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; set; }
}
