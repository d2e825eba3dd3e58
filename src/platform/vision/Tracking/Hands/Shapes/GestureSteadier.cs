namespace Velto.Vision;

/// <summary>
/// Sends a code only after it was read in a few pictures in a row, and keeps it through a short flicker, so that the client,
/// which wants the same code in five packets in a row, can take it.
/// </summary>
internal sealed class GestureSteadier
{
    private const int ReadingsToStart = 2;
    private const int FlickersKept = 1;

    private Gesture _candidate;
    private int _readings;
    private int _flickers;

    public Gesture Sent { get; private set; }

    public Gesture Next(Gesture reading)
    {
        _readings = reading == _candidate ? _readings + 1 : 1;
        _candidate = reading;
        if (reading == Sent || (reading != Gesture.NoGesture && _readings >= ReadingsToStart))
        {
            (Sent, _flickers) = (reading, 0);
        }
        else if (++_flickers > FlickersKept)
        {
            Sent = Gesture.NoGesture;
        }

        return Sent;
    }

    /// <summary>For a hand that is gone: its shape goes with it.</summary>
    public void Reset() => (Sent, _candidate, _readings, _flickers) = (Gesture.NoGesture, Gesture.NoGesture, 0, 0);
}
