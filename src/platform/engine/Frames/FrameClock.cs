namespace Velto.Engine;

/// <summary>Turns a time provider's readings into frame times and fixed steps.</summary>
internal sealed class FrameClock(TimeProvider source)
{
    // After a stall the scene loses time instead of leaping, and the fixed steps cannot pile up.
    private const double LongestFrameSeconds = 1 / 3.0;

    private readonly long _origin = source.GetTimestamp();
    private double _lastReading;
    private long _fixedSteps;

    public TimeProvider Source => source;

    public double RealSeconds => source.GetElapsedTime(_origin).TotalSeconds;

    public double Seconds { get; private set; }

    public float Delta { get; private set; }

    public int FrameCount { get; private set; }

    public bool InFixedStep { get; private set; }

    public void BeginFrame()
    {
        double reading = RealSeconds;
        double delta = Math.Min(reading - _lastReading, LongestFrameSeconds);
        _lastReading = reading;
        Seconds += delta;
        Delta = (float)delta;
        FrameCount++;
    }

    public bool TakeFixedStep()
    {
        InFixedStep = Seconds + 1e-6 >= (_fixedSteps + 1) * 0.02;
        _fixedSteps += InFixedStep ? 1 : 0;
        return InFixedStep;
    }
}
