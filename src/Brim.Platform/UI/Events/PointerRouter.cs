/*
 * Follows one pointer through press, move and release, and calls the handlers found by hit testing
 * the shared draw list, which the caller must have built by then. Press remembers the pressed
 * object and a candidate for dragging. Move updates hovering, turns the candidate into a drag once
 * the pointer has travelled far enough, and reports the drag. Release clears the press and the
 * drag, and decides on a click. Press acts at the last position given to Move, so Move comes
 * first.
 */
using Brim.Platform.Drawing;
using Brim.Platform.Scenes;

namespace Brim.Platform.UI;

/// <summary>Turns the pointer's presses and moves into calls of the handlers that they concern.</summary>
internal sealed class PointerRouter(DrawList targets)
{
    private const float DragThreshold = 24;
    private const float SweepStep = 16;

    private SceneObject? hovered;
    private SceneObject? pressed;
    /// <summary>
    /// The object hit by the press, kept only until a drag begins or the press ends, so non-null
    /// means that a drag may still start.
    /// </summary>
    private SceneObject? dragCandidate;
    private SceneObject? dragged;

    public PointerEvent Pointer { get; private set; }

    public void Press()
    {
        Pointer = Pointer with { PressPosition = Pointer.Position, Delta = default, IsPressed = true };
        dragCandidate = targets.HitTest(Pointer.Position);
        pressed = Nearest<IPressHandler>(dragCandidate);
        Tell<IPressHandler>(pressed, Pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    public void Move(Vector2 position)
    {
        var from = Pointer.Position;
        Pointer = Pointer with { Position = position, Delta = position - from };
        // A held pointer is tested along its path: a move of 100 gives 6 steps, about 16.7 apart.
        // One step runs even without movement, and the cap of 256 widens the steps of very long
        // moves.
        var steps = Pointer.IsPressed ? Math.Clamp((int)(Pointer.Delta.Length() / SweepStep), 1, 256) : 1;
        for (var step = 1; step <= steps; step++)
            Hover(Vector2.Lerp(from, position, (float)step / steps));

        if (dragCandidate is not null && Pointer.Travel.Length() >= DragThreshold)
            StartDrag();
        if (position != from)
            Tell<IDragHandler>(dragged, Pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    public void Release(bool mayClick)
    {
        Pointer = Pointer with { Delta = default, IsPressed = false };
        // The fields are emptied and the click is decided before any handler runs, so nothing a
        // handler does in OnPointerUp can alter either.
        var (wasPressed, wasDragged) = (pressed, dragged);
        (pressed, dragged, dragCandidate) = (null, null, null);
        var isClick = mayClick && wasDragged is null && Nearest<IPressHandler>(targets.HitTest(Pointer.Position)) == wasPressed;

        Tell<IPressHandler>(wasPressed, Pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        if (isClick)
            Tell<IPressHandler>(wasPressed, Pointer, static (handler, pointer) => handler.OnPointerClick(pointer));
        Tell<IDragHandler>(wasDragged, Pointer, static (handler, pointer) => handler.OnDragEnd(pointer));
    }

    public void Wheel(float notches)
    {
        var handler = Nearest<IWheelHandler>(targets.HitTest(Pointer.Position))?.Get<IWheelHandler>();
        Log.Guard((handler, notches), static turn => turn.handler?.OnWheel(turn.notches));
    }

    private static SceneObject? Nearest<T>(SceneObject? node) where T : class
    {
        while (node is not null && Running<T>(node) is null)
            node = node.Parent;
        return node;
    }

    private static T? Running<T>(SceneObject node) where T : class
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                return handler;
        }

        return null;
    }

    private static void Tell<T>(SceneObject? node, PointerEvent pointer, Action<T, PointerEvent> tell) where T : class
    {
        // A null node gives a null count, which makes the comparison false, so nobody is told.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is T handler and Component { IsRunning: true })
                Log.Guard((tell, handler, pointer), static call => call.tell(call.handler, call.pointer));
        }
    }

    private void Hover(Vector2 position)
    {
        var (left, entered) = (hovered, Nearest<IHoverHandler>(targets.HitTest(position)));
        if (left == entered)
            return;

        hovered = entered;
        var there = Pointer with { Position = position };
        Tell<IHoverHandler>(left, there, static (handler, pointer) => handler.OnPointerExit(pointer));
        Tell<IHoverHandler>(entered, there, static (handler, pointer) => handler.OnPointerEnter(pointer));
    }

    // A drag that everyone refuses is offered again on the next move, as it may yet turn their way.
    private void StartDrag()
    {
        var taker = Nearest<IDragHandler>(dragCandidate);
        // An object's first running drag handler decides for it, and after a refusal the search
        // goes on from its parent.
        while (taker is not null && !Running<IDragHandler>(taker)!.AcceptsDrag(Pointer))
            taker = Nearest<IDragHandler>(taker.Parent);
        if (taker is null)
            return;

        (dragged, dragCandidate) = (taker, null);
        // An object that takes its own drag keeps its press until Release. Any other loses it
        // here, and clearing the field prevents a second OnPointerUp.
        if (pressed != dragged)
        {
            Tell<IPressHandler>(pressed, Pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
            pressed = null;
        }

        Tell<IDragHandler>(dragged, Pointer, static (handler, pointer) => handler.OnDragStart(pointer));
    }
}
