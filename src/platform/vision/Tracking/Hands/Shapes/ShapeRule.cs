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
    public Verdict Judge(HandLook look)
    {
        Verdict verdict = Verdict.Yes;
        for (int i = 0; i < Fingers.Length && verdict != Verdict.No; i++)
        {
            verdict = Verdicts.And(verdict, Meets(Fingers[i], look[(Finger)i]));
        }

        foreach (Func<HandLook, Verdict> condition in Conditions)
        {
            verdict = verdict == Verdict.No ? verdict : Verdicts.And(verdict, condition(look));
        }

        return verdict;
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
