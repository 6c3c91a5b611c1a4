namespace Mudworks.Engine;

/// <summary>
/// Implemented by a behaviour on an object with a collider to hear taps on it. Only the nearest object under the
/// pointer is pressed, and not while UI is under the pointer.
/// </summary>
public interface IObjectPointerHandler
{
    /// <summary>The pointer was pressed over this object.</summary>
    void OnMouseDown() { }

    /// <summary>The press that went down on this object was released, wherever the pointer is.</summary>
    void OnMouseUp() { }

    /// <summary>The press was released over this object again: a tap.</summary>
    void OnMouseUpAsButton() { }
}
