namespace Velto.Engine;

/// <summary>
/// What a routine can yield. Besides these: null (the next frame), an enumerator (run as part of the routine),
/// a task, or anything <see cref="IWaitable"/>.
/// </summary>
public static class Wait
{
    /// <summary>Until this frame has been drawn.</summary>
    public static object EndOfFrame { get; } = ResumePoint.EndOfFrame;

    public static object FixedStep { get; } = ResumePoint.FixedStep;

    /// <summary>For so much frame time, counted from the yield.</summary>
    public static object Seconds(float seconds) => TimeSpan.FromSeconds(seconds);

    public static object Until(Func<bool> condition) => condition;
}
