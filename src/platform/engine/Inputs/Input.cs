namespace Velto.Engine;

/// <summary>The keys, the pointer and the touches as they stand in this frame.</summary>
public static class Input
{
    private const float AxisScale = 0.1f;

    /// <summary>Screen pixels, y up.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    /// <summary>The fingers that are down, or were lifted in this frame. The left mouse button is finger 0.</summary>
    public static IReadOnlyList<Touch> Touches => State.Touches;

    /// <summary>The host's clipboard; without a host, one that this world keeps to itself.</summary>
    public static IClipboard Clipboard
    {
        get => State.Clipboard;
        set => State.Clipboard = value;
    }

    private static InputState State => World.Current.Service<InputState>();

    /// <summary>For the host: queues an event, which takes effect at the start of the next frame.</summary>
    public static void Send(InputEvent input) => State.Queue(input);

    public static bool WasPressed(Key key) => State.Pressed.Contains(key);

    public static bool IsHeld(Key key) => State.Held.Contains(key);

    public static bool WasReleased(Key key) => State.Released.Contains(key);

    public static float Axis(InputAxis axis) => axis switch
    {
        InputAxis.Horizontal => Either(Key.D, Key.Right) - Either(Key.A, Key.Left),
        InputAxis.Vertical => Either(Key.W, Key.Up) - Either(Key.S, Key.Down),
        InputAxis.MouseX => State.PointerDelta.X * AxisScale,
        InputAxis.MouseY => State.PointerDelta.Y * AxisScale,
        _ => State.WheelNotches * AxisScale,
    };

    private static int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}
