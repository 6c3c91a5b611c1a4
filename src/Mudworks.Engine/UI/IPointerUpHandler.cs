namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; the nearest one up from the element under the pointer gets it.</summary>
public interface IPointerUpHandler
{
    /// <summary>The press that went down on this element was released, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData data);
}
