namespace Mudworks.Engine;

/// <summary>
/// Drags that start on this element or a child: begin once the pointer has moved a few pixels while pressed, then
/// every move, then end on release. A press that became a drag is no longer a click.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData data);

    void OnDrag(PointerEventData data);

    void OnEndDrag(PointerEventData data);
}
