/*
 * Follows one press at a time through static fields, from the press through a possible drag to the
 * release. Step runs once a frame: it refreshes the event, then presses or moves, then releases,
 * so a press and release within one frame still make a click. HitTest chooses the receivers, and
 * the callbacks read the shared event when they run.
 */
namespace Longshot.Engine.Ui;

/// <summary>Turns the pointer's state into the events of the interface.</summary>
internal static class PointerDispatcher
{
    private const float DragThresholdPixels = 20f;

    private static PointerEvent _event;
    private static GameObject? _pressed;
    private static IDragHandler? _dragged;
    private static bool _mayDrag;

    public static void Step()
    {
        // PressPosition and Target stay as the press left them. Delta is worked out from the old
        // position: from x 100 to x 130 gives 30.
        _event = _event with { Position = Pointer.Position, Delta = Pointer.Position - _event.Position };
        if (Pointer.WasPressed && !EventSystem.IsSwitchedOff)
        {
            Press();
        }
        else if (Pointer.IsHeld || Pointer.WasReleased)
        {
            Move();
        }

        if (Pointer.WasReleased)
        {
            Release();
        }

        if (Pointer.Wheel != 0f && !EventSystem.IsSwitchedOff)
        {
            HitTest.HandlerAbove<IWheelHandler>(HitTest.GraphicAt(Pointer.Position)?.Transform)?.OnWheel(Pointer.Wheel);
        }
    }

    private static void Press()
    {
        _event = new PointerEvent(Pointer.Position, Pointer.Position, Vector2.Zero, HitTest.GraphicAt(Pointer.Position)?.GameObject);
        (_pressed, _dragged, _mayDrag) = (HitTest.PressTargetAt(Pointer.Position), null, true);
        Send<IPointerDownHandler>(_pressed, static handler => handler.OnPointerDown(_event));
    }

    private static void Move()
    {
        var movement = _event.Position - _event.PressPosition;
        if (_mayDrag && movement.Length() >= DragThresholdPixels)
        {
            // Cleared first, so a press gets one attempt at a drag, at 20 pixels or more, such as
            // a movement of (12, 16). If every handler refuses, the release can still be a click.
            _mayDrag = false;
            BeginDrag(movement);
        }

        if (_dragged is Component { IsActiveAndEnabled: true })
        {
            EngineLog.Guard(_dragged, static handler => handler.OnDrag(_event));
        }
    }

    private static void BeginDrag(Vector2 movement)
    {
        _dragged = HitTest.HandlerAbove<IDragHandler>(_event.Target?.Transform);
        while (_dragged is Component refusing && !_dragged.AcceptsDrag(movement))
        {
            _dragged = HitTest.HandlerAbove<IDragHandler>(refusing.Transform.Parent);
        }

        if (_dragged is Component taker)
        {
            // A drag taken by another object ends the press early; forgetting the pressed object
            // keeps Release from sending it a second up.
            if (taker.GameObject != _pressed)
            {
                Send<IPointerUpHandler>(_pressed, static handler => handler.OnPointerUp(_event));
                _pressed = null;
            }

            _dragged.OnBeginDrag(_event);
        }
    }

    private static void Release()
    {
        // The fields are emptied before any handler runs, so the release works on copies.
        var (pressed, dragged) = (_pressed, _dragged);
        (_pressed, _dragged, _mayDrag) = (null, null, false);
        // Decided before OnPointerUp, whose handlers may change what lies under the pointer.
        var isClick = dragged is null && HitTest.PressTargetAt(Pointer.Position) == pressed;
        Send<IPointerUpHandler>(pressed, static handler => handler.OnPointerUp(_event));
        if (isClick)
        {
            Send<IPointerClickHandler>(pressed, static handler => handler.OnPointerClick(_event));
        }
        else if (dragged is Component { IsActiveAndEnabled: true })
        {
            dragged.OnEndDrag(_event);
        }
    }

    private static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        // The count is read again on each turn, as a handler may add or remove components.
        for (var i = 0; target is not null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is T handler and Component { IsActiveAndEnabled: true })
            {
                EngineLog.Guard(handler, call);
            }
        }
    }
}
