namespace Velto.Vision;

/// <summary>The answer to one question about a hand, with room for a measure that falls between the clear cases.</summary>
internal enum Verdict
{
    No,
    Unsure,
    Yes,
}

internal static class Verdicts
{
    /// <summary>Yes below <paramref name="yesBelow"/>, no above <paramref name="noAbove"/>, unsure between.</summary>
    public static Verdict Below(float value, float yesBelow, float noAbove) =>
        value < yesBelow ? Verdict.Yes : value > noAbove ? Verdict.No : Verdict.Unsure;

    /// <summary>Yes above <paramref name="yesAbove"/>, no below <paramref name="noBelow"/>, unsure between.</summary>
    public static Verdict Above(float value, float yesAbove, float noBelow) =>
        value > yesAbove ? Verdict.Yes : value < noBelow ? Verdict.No : Verdict.Unsure;

    /// <summary>No if any is no, else unsure if any is unsure.</summary>
    public static Verdict And(Verdict first, Verdict second) => (Verdict)Math.Min((int)first, (int)second);
}
