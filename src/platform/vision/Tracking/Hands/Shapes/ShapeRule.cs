namespace Velto.Vision;

/// <summary>What a shape asks of one finger.</summary>
internal enum Need
{
    Any,
    Extended,
    Curled,

    /// <summary>Folded, or at least not clearly straight.</summary>
    NotExtended,
}

/// <summary>One line of the shape table: the state of each finger, thumb first, and what else must hold.</summary>
internal sealed record ShapeRule(Gesture Shape, Need[] Fingers, params Func<HandLook, Verdict>[] Conditions)
{
    /// <summary>Unsure only when one thing is in doubt: a hand that is two steps from a shape is not taken for it.</summary>
    public Verdict Judge(HandLook look)
    {
        IEnumerable<Verdict> verdicts =
            Fingers.Select((need, i) => Meets(need, look[(Finger)i])).Concat(Conditions.Select(condition => condition(look)));
        int doubts = 0;
        foreach (Verdict verdict in verdicts)
        {
            doubts += verdict == Verdict.Unsure ? 1 : 0;
            if (verdict == Verdict.No || doubts > 1)
            {
                return Verdict.No;
            }
        }

        return doubts == 0 ? Verdict.Yes : Verdict.Unsure;
    }

    private static Verdict Meets(Need need, FingerState state) => (need, state) switch
    {
        (Need.Any, _) => Verdict.Yes,
        (Need.NotExtended, FingerState.Extended) => Verdict.No,
        (Need.NotExtended, _) => Verdict.Yes,
        (_, FingerState.Between) => Verdict.Unsure,
        (Need.Extended, FingerState.Extended) or (Need.Curled, FingerState.Curled) => Verdict.Yes,
        _ => Verdict.No,
    };
}
