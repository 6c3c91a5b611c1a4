/*
 * Dispatch is the entry point: it raycasts, refills the one shared event data object, then handles
 * hover, press, drag, release and wheel in that order. Press stores the targets of a press, and
 * Drag and Release work from them, in the same or later frames, until Release clears them. Find
 * chooses a receiver by walking up the parents; Send delivers to the enabled handlers on that one
 * object.
 */
using System.Numerics;

namespace Mudworks.Engine;

/// <summary>
/// Turns the mouse (button 0, position, wheel) into UI events once a frame: enter/exit along the hovered element's
/// parent chain, down/up/click on the nearest handlers up from the element under the pointer, drags, and the wheel.
/// A click needs the release over the same click handler the press went to, and no drag in between.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>Pixels the pointer must move while pressed before a drag begins.</summary>
    public const float DragThreshold = 10f;

    private readonly PointerEventData _data = new();
    /// <summary>
    /// The chain of the last hovered object, up to its root; UpdateHover swaps this list with
    /// _chain, so both are reused and no new list is made.
    /// </summary>
    private List<SceneObject> _entered = new();
    private List<SceneObject> _chain = new();
    private SceneObject? _hoveredObject;
    private SceneObject? _pressTarget;
    private SceneObject? _clickTarget;
    private SceneObject? _dragTarget;
    private bool _eligibleForClick;
    private Vector2 _lastPosition;

    public Graphic? Hovered { get; private set; }

    public void Dispatch(UiSystem ui, InputState input)
    {
        var position = input.MousePosition;
        Hovered = ui.Raycast(position);
        var hovered = Hovered?.SceneObject;
        _data.Position = position;
        _data.Delta = position - _lastPosition;
        _data.Hovered = hovered;
        _data.ScrollDelta = input.ScrollDelta;
        _lastPosition = position;

        UpdateHover(hovered);
        if (input.GetMouseButtonDown(0))
            Press(hovered);
        // The release frame counts too, so its last movement reaches the handler before Release
        // sends EndDrag.
        if (_dragTarget != null && (input.GetMouseButton(0) || input.GetMouseButtonUp(0)))
            Drag();
        if (input.GetMouseButtonUp(0))
            Release(hovered);
        if (input.ScrollDelta != 0f && Find<IScrollHandler>(hovered) is { } scrolled)
            Send(scrolled, PointerEventKind.Scroll);
    }

    /// <summary>
    /// Compares the old and new parent chains. Moving from one button to its sibling in a panel
    /// sends Exit to the first and Enter to the second; the panel is in both chains and gets
    /// nothing.
    /// </summary>
    private void UpdateHover(SceneObject? hovered)
    {
        if (hovered == _hoveredObject)
            return;
        _hoveredObject = hovered;
        _chain.Clear();
        for (var t = hovered?.Transform; t != null; t = t.Parent)
            _chain.Add(t.SceneObject);
        foreach (var old in _entered)
        {
            if (!_chain.Contains(old))
                Send(old, PointerEventKind.Exit);
        }
        foreach (var now in _chain)
        {
            if (!_entered.Contains(now))
                Send(now, PointerEventKind.Enter);
        }
        (_entered, _chain) = (_chain, _entered);
    }

    private void Press(SceneObject? hovered)
    {
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _eligibleForClick = true;
        _clickTarget = Find<IPointerClickHandler>(hovered);
        // Without a down handler the click target stands in, so that Release can still send it Up.
        _pressTarget = Find<IPointerDownHandler>(hovered) ?? _clickTarget;
        _dragTarget = Find<IDragHandler>(hovered);
        if (_pressTarget != null)
            Send(_pressTarget, PointerEventKind.Down);
    }

    private void Drag()
    {
        var target = _dragTarget!;
        if (!_data.Dragging)
        {
            // Measured from the press point, not per frame: an offset of (6, 7) is about 9.2
            // pixels and waits, (6, 8) is exactly 10 and begins the drag.
            if (Vector2.Distance(_data.Position, _data.PressPosition) < DragThreshold)
                return;
            _data.Dragging = true;
            _eligibleForClick = false;
            Send(target, PointerEventKind.BeginDrag);
        }
        // Runs in the beginning frame as well, with that frame's movement only; a still pointer
        // sends nothing.
        if (_data.Delta != Vector2.Zero)
            Send(target, PointerEventKind.Drag);
    }

    private void Release(SceneObject? hovered)
    {
        if (_pressTarget != null)
            Send(_pressTarget, PointerEventKind.Up);
        // Searching again from the hovered object lets a release over another child of the same
        // handler count as a click.
        if (_eligibleForClick && _clickTarget != null && Find<IPointerClickHandler>(hovered) == _clickTarget)
            Send(_clickTarget, PointerEventKind.Click);
        if (_data.Dragging && _dragTarget != null)
            Send(_dragTarget, PointerEventKind.EndDrag);
        // Reset only after EndDrag is sent, so its handler still sees Dragging as true.
        _data.Dragging = false;
        _pressTarget = null;
        _clickTarget = null;
        _dragTarget = null;
    }

    /// <summary>The nearest object at or above the start that has a live handler of the kind.</summary>
    internal static SceneObject? Find<T>(SceneObject? start) where T : class
    {
        for (var t = start?.Transform; t != null; t = t.Parent)
        {
            foreach (var component in t.SceneObject.Components)
            {
                // A disabled handler is passed over, so the search goes on to the parents.
                if (component is T && component is Behaviour { IsActiveAndEnabled: true })
                    return t.SceneObject;
            }
        }
        return null;
    }

    private void Send(SceneObject target, PointerEventKind kind)
    {
        // Stored targets and hover entries can be destroyed between frames or by an earlier
        // handler.
        if (target.IsDestroyed)
            return;
        // Index loop: a handler may add components to its own object.
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Tested per component just before its call, so a handler disabled by an earlier one
            // is skipped.
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } b)
                continue;
            switch (kind)
            {
                case PointerEventKind.Enter when b is IPointerEnterHandler h:
                    h.OnPointerEnter(_data);
                    break;
                case PointerEventKind.Exit when b is IPointerExitHandler h:
                    h.OnPointerExit(_data);
                    break;
                case PointerEventKind.Down when b is IPointerDownHandler h:
                    h.OnPointerDown(_data);
                    break;
                case PointerEventKind.Up when b is IPointerUpHandler h:
                    h.OnPointerUp(_data);
                    break;
                case PointerEventKind.Click when b is IPointerClickHandler h:
                    h.OnPointerClick(_data);
                    break;
                case PointerEventKind.Scroll when b is IScrollHandler h:
                    h.OnScroll(_data);
                    break;
                case PointerEventKind.BeginDrag when b is IDragHandler h:
                    h.OnBeginDrag(_data);
                    break;
                case PointerEventKind.Drag when b is IDragHandler h:
                    h.OnDrag(_data);
                    break;
                case PointerEventKind.EndDrag when b is IDragHandler h:
                    h.OnEndDrag(_data);
                    break;
            }
        }
    }
}
