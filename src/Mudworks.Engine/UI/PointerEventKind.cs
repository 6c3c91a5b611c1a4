/*
 * Tells PointerDispatcher.Send which handler interface and method to call.
 */
namespace Mudworks.Engine;

internal enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    Scroll,
    BeginDrag,
    Drag,
    EndDrag,
}
