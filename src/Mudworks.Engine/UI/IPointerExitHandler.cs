namespace Mudworks.Engine;

/// <summary>Implemented by a behaviour on a UI element; every element from the hovered one up to its canvas gets it.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left this element and its children.</summary>
    void OnPointerExit(PointerEventData data);
}
