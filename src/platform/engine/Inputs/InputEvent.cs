namespace Velto.Engine;

/// <summary>Something the user did, as the host reports it. Positions are screen pixels, y up.</summary>
public abstract record InputEvent
{
    public sealed record PointerDown(Vector2 Position, int Finger = 0) : InputEvent;

    /// <summary>A finger moved, or the mouse did with no button held.</summary>
    public sealed record PointerMove(Vector2 Position, int Finger = 0) : InputEvent;

    public sealed record PointerUp(Vector2 Position, int Finger = 0) : InputEvent;

    /// <summary>Wheel notches; up is positive.</summary>
    public sealed record Wheel(float Notches) : InputEvent;

    /// <summary>Sent again while the key repeats.</summary>
    public sealed record KeyDown(Key Key, bool Control = false, bool Shift = false) : InputEvent;

    public sealed record KeyUp(Key Key) : InputEvent;

    /// <summary>Finished text, from the keyboard or an input method.</summary>
    public sealed record Typed(string Text) : InputEvent;

    /// <summary>What an input method shows while the user is still choosing; empty when it is given up.</summary>
    public sealed record Composing(string Text) : InputEvent;
}
