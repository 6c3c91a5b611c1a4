namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; the nearest one up from the element under the pointer gets it.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over this element.</summary>
    void OnScroll(PointerEventData data);
}
