/*
 * Names the events that Pointer raises on widgets and their listeners.
 */
namespace Tavik.Platform.Ui;

internal enum PointerEvent
{
    Press,
    Release,
    Click,
    Drag,
    DragEnd,
    Exit,
    Scroll,
}
