/*
 * Turns the host's events into the state that one frame reads. Queue only stores an event;
 * BeginFrame, which runs in the input phase, first clears what belonged to the last frame, then
 * takes the events in order, lets Record update the state and hands each to the InputRouter. Held
 * and PointerPosition carry over between frames, while presses, releases, movement and wheel
 * notches start again from nothing.
 */
namespace Velto.Engine;

/// <summary>Plays the queued events at the start of each frame, in order, so that a click shorter than a frame still counts.</summary>
internal sealed class InputState
{
    private readonly Queue<InputEvent> _queued = new();

    public InputState()
    {
        World.Current.On(FramePhase.Input, BeginFrame);
    }

    public HashSet<Key> Pressed { get; } = [];

    public HashSet<Key> Held { get; } = [];

    public HashSet<Key> Released { get; } = [];

    public List<Touch> Touches { get; } = [];

    public Vector2 PointerPosition { get; private set; }

    public Vector2 PointerDelta { get; private set; }

    public float WheelNotches { get; private set; }

    public IClipboard Clipboard { get; set; } = new OwnClipboard();

    public void Queue(InputEvent input) => _queued.Enqueue(input);

    private void BeginFrame()
    {
        Pressed.Clear();
        Released.Clear();
        PointerDelta = Vector2.Zero;
        WheelNotches = 0;
        // A lifted finger stays listed for the frame of its lift and is dropped here, at the start
        // of the next.
        Touches.RemoveAll(touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Resting, Delta = Vector2.Zero };
        }

        while (_queued.TryDequeue(out InputEvent? input))
        {
            // Recording comes first, so what the router calls finds this event in the state, but
            // none of those still queued.
            Record(input);
            Log.Guard(() => World.Current.Service<InputRouter>().Route(input));
        }
    }

    private void Record(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.PointerDown down:
                Touches.RemoveAll(touch => touch.Finger == down.Finger);
                Touches.Add(new Touch(down.Finger, TouchPhase.Began, down.Position, Vector2.Zero));
                MoveFinger(down.Finger, down.Position, TouchPhase.Began);
                Press(down.Finger == 0 ? Key.MouseLeft : Key.None);
                break;
            case InputEvent.PointerMove move:
                // Must come before MoveFinger, which overwrites the PointerPosition that this
                // subtracts.
                PointerDelta += move.Finger == 0 ? move.Position - PointerPosition : Vector2.Zero;
                MoveFinger(move.Finger, move.Position, TouchPhase.Moved);
                break;
            case InputEvent.PointerUp up:
                MoveFinger(up.Finger, up.Position, TouchPhase.Ended);
                Release(up.Finger == 0 ? Key.MouseLeft : Key.None);
                break;
            case InputEvent.Wheel wheel:
                WheelNotches += wheel.Notches;
                break;
            case InputEvent.KeyDown down:
                Press(down.Key);
                break;
            case InputEvent.KeyUp up:
                Release(up.Key);
                break;
        }
    }

    private void MoveFinger(int finger, Vector2 position, TouchPhase phase)
    {
        if (finger == 0)
        {
            PointerPosition = position;
        }

        // Finds nothing for a mouse that moves with no button held; then only PointerPosition
        // changes.
        int index = Touches.FindIndex(touch => touch.Finger == finger && touch.Phase != TouchPhase.Ended);
        if (index >= 0)
        {
            Touch before = Touches[index];
            // A touch that begins and moves within one frame stays Began, so its start is not
            // lost; a lift still makes it Ended. Deltas add up: x going from 10 to 14 to 20 in one
            // frame gives 10.
            bool justBegan = before.Phase == TouchPhase.Began && phase == TouchPhase.Moved;
            Touches[index] = new Touch(finger, justBegan ? TouchPhase.Began : phase, position, before.Delta + position - before.Position);
        }
    }

    private void Press(Key key)
    {
        // Held.Add is false for a key that is already down, so key repeats do not count as new
        // presses.
        if (key != Key.None && Held.Add(key))
        {
            Pressed.Add(key);
        }
    }

    private void Release(Key key)
    {
        if (Held.Remove(key))
        {
            Released.Add(key);
        }
    }

    private sealed class OwnClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
