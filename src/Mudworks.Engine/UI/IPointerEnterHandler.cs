namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; every element from the hovered one up to its canvas gets it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over this element or one of its children.</summary>
    void OnPointerEnter(PointerEventData data);
}
