namespace Velto.Engine;

/// <summary>Where the pointer is, how far it moved since its last event, and where it went down; in screen pixels, y up.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition);

/// <summary>Takes presses on its widget, and on those below it that have no such handler of their own.</summary>
public interface IPressHandler
{
    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press is over: the pointer was lifted, or another widget took it for a drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The pointer was lifted over the widget without having dragged anything.</summary>
    void OnClick(PointerEvent pointer)
    {
    }
}

/// <summary>Takes drags that begin on its widget, or on one below it that has no such handler of its own.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer)
    {
    }
}

/// <summary>Takes turns of the wheel over its widget; up is positive.</summary>
public interface IWheelHandler
{
    /// <summary>Returns false to leave the turn to a handler further up.</summary>
    bool OnWheel(float notches);
}
