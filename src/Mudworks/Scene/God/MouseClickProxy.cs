using Mudworks.Engine;

namespace Mudworks;

/// <summary>Reports taps on its object (pressed and released over it) to the callbacks in <see cref="mouseClick"/>.</summary>
public sealed class MouseClickProxy : Behaviour, IObjectPointerHandler
{
    public readonly List<Action> mouseClick = new();

    public void OnMouseUpAsButton()
    {
        for (var i = 0; i < mouseClick.Count; i++)
            mouseClick[i]();
    }
}
