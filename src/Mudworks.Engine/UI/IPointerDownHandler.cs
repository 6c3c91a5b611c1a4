namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; the nearest one up from the element under the pointer gets it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer was pressed over this element.</summary>
    void OnPointerDown(PointerEventData data);
}
