/*
 * Turns the input events given to Route into calls on the handlers of widgets. A press hit-tests
 * the overlay and remembers the nearest press handler and the nearest drag handler, which may sit
 * on different objects. Moves go to the remembered drag handler once the pointer has wandered far
 * enough, and the release decides between a click and the end of a drag. Keys and text bypass the
 * hit test and go to the focused field.
 */
namespace Velto.Engine;

/// <summary>Hands the first finger to the widget under it, and keys and text to the field that has the focus.</summary>
internal sealed class InputRouter
{
    // Screen pixels that a press may wander and still be a click.
    private const float DragThreshold = 16;

    private Vector2 _position;
    private Vector2 _pressPosition;
    private SceneObject? _pressed;
    private SceneObject? _draggable;
    private bool _dragging;
    private InputField? _focus;

    public InputField? Focus
    {
        // A field that can't be used at the moment reads as no focus, though it stays stored.
        get => _focus is { CanBeUsed: true } ? _focus : null;
        set
        {
            InputField? previous = _focus;
            // Stored before EndEditing runs, so code called from there already sees the new focus.
            _focus = value;
            if (previous != value && previous is { IsAlive: true })
            {
                previous.EndEditing();
            }
        }
    }

    public void Unfocus(InputField field)
    {
        if (_focus == field)
        {
            Focus = null;
        }
    }

    public void Route(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown { Finger: 0 } down:
                Press(down.Position);
                break;
            case InputEvent.PointerMove { Finger: 0 } move:
                Move(move.Position);
                break;
            case InputEvent.PointerUp { Finger: 0 } up:
                // The lift may lie away from the last move, so it counts as movement first and can
                // still turn the press into a drag.
                Move(up.Position);
                Release();
                break;
            case InputEvent.Wheel wheel:
                TurnWheel(wheel.Notches);
                break;
            case InputEvent.KeyDown or InputEvent.Typed or InputEvent.Composing:
                Focus?.Receive(input);
                break;
        }
    }

    private static IEnumerable<T> Handlers<T>(SceneObject? target) =>
        target is { IsAlive: true } ? target.Components.Where(component => component.Enabled).OfType<T>() : [];

    private static SceneObject? Nearest<T>(SceneObject? target)
    {
        while (target is not null && !Handlers<T>(target).Any())
        {
            target = target.Transform.Parent?.Owner;
        }

        return target;
    }

    /// <summary>
    /// The list is copied before the first call, so a handler may add or remove components.
    /// </summary>
    private static void Tell<T>(SceneObject? target, Action<T> call) => Handlers<T>(target).ToList().ForEach(call);

    private PointerEvent Pointer(Vector2 delta = default) => new(_position, delta, _pressPosition);

    private void TurnWheel(float notches)
    {
        SceneObject? target = Overlay.HitTest(_position);
        // OnWheel is called inside the search: the first handler to return true ends it, otherwise
        // the turn passes to the parent.
        while (target is not null && !Handlers<IWheelHandler>(target).Any(handler => handler.OnWheel(notches)))
        {
            target = target.Transform.Parent?.Owner;
        }
    }

    private void Press(Vector2 position)
    {
        _position = _pressPosition = position;
        SceneObject? hit = Overlay.HitTest(position);
        _pressed = Nearest<IPressHandler>(hit);
        _draggable = Nearest<IDragHandler>(hit);
        _dragging = false;
        // Pressing the focused field keeps its focus. This runs before OnPointerDown, so focus
        // taken by a handler there is not cleared again.
        if (_pressed?.Get<InputField>() != Focus)
        {
            Focus = null;
        }

        Tell<IPressHandler>(_pressed, handler => handler.OnPointerDown(Pointer()));
    }

    private void Move(Vector2 position)
    {
        Vector2 delta = position - _position;
        _position = position;
        if (!_dragging && _draggable is not null && Vector2.Distance(position, _pressPosition) >= DragThreshold)
        {
            StartDrag();
            // The first drag event covers the whole way from the press: pressed at x 100, moved to
            // 110 and then 118, it reports 18, not 8.
            delta = position - _pressPosition;
        }

        if (_dragging && delta != Vector2.Zero)
        {
            Tell<IDragHandler>(_draggable, handler => handler.OnDrag(Pointer(delta)));
        }
    }

    private void StartDrag()
    {
        _dragging = true;
        // A drag handler on another object takes the press away. Forgetting _pressed prevents a
        // second OnPointerUp on release.
        if (_pressed != _draggable)
        {
            Tell<IPressHandler>(_pressed, handler => handler.OnPointerUp(Pointer()));
            _pressed = null;
        }

        Tell<IDragHandler>(_draggable, handler => handler.OnDragStart(Pointer()));
    }

    private void Release()
    {
        (SceneObject? pressed, SceneObject? dragged) = (_pressed, _dragging ? _draggable : null);
        (_pressed, _draggable, _dragging) = (null, null, false);
        // Decided before any handler runs, since handlers may move or remove widgets. The
        // remembered state is already cleared by then.
        bool clicked = dragged is null && pressed is not null && pressed == Nearest<IPressHandler>(Overlay.HitTest(_position));
        Tell<IPressHandler>(pressed, handler => handler.OnPointerUp(Pointer()));
        Tell<IPressHandler>(clicked ? pressed : null, handler => handler.OnClick(Pointer()));
        Tell<IDragHandler>(dragged, handler => handler.OnDragEnd(Pointer()));
    }
}
