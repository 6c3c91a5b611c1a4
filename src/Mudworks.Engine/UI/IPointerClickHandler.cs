namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; the nearest one up from the element under the pointer gets it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Pressed and released over this element without dragging in between.</summary>
    void OnPointerClick(PointerEventData data);
}
