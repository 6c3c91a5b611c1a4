using System.Numerics;

namespace Mudworks.Engine;

/// <summary>The pointer as UI handlers see it; one instance is reused for every event, so read it, don't keep it.</summary>
public sealed class PointerEventData
{
    /// <summary>In screen pixels, (0, 0) bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The object under the pointer whose graphic was hit, if any.</summary>
    public SceneObject? Hovered { get; internal set; }
}
