namespace Velto.Engine;

/// <summary>The current world's time, in seconds.</summary>
public static class Time
{
    public const float FixedStep = 0.02f;

    /// <summary>How long the last frame took (at most a third of a second); the fixed step while one runs.</summary>
    public static float Delta => Frames.InFixedStep ? FixedStep : Frames.Delta;

    /// <summary>The sum of all frame times: the same throughout a frame.</summary>
    public static float Now => (float)Frames.Seconds;

    /// <summary><see cref="Now"/> without the rounding that shows after some hours.</summary>
    public static double PreciseNow => Frames.Seconds;

    /// <summary>Read from the clock at each call.</summary>
    public static float SinceStartup => (float)Frames.RealSeconds;

    public static int FrameCount => Frames.FrameCount;

    /// <summary>The one source of time, for any thread. It is the system's while there is no world.</summary>
    public static TimeProvider Clock => World.CurrentOrNull?.Clock.Source ?? TimeProvider.System;

    public static long UnixMs => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    private static FrameClock Frames => World.Current.Clock;
}
