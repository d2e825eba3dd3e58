namespace Velto.Content.Avatars;

/// <summary>
/// A lock that runs down the <see cref="HairShell"/> from one angle to another and ends in a point at the height
/// <see cref="TipY"/>. <see cref="Width"/> is half the whole; <see cref="Lift"/> says which layer it lies in:
/// the lowest are painted darker, and those below 0 darkest.
/// </summary>
internal sealed record HairLock(float RootAngle, float TipAngle, float TipY, float Width, float Lift)
{
    /// <summary>How far the tip stands off the shell; below 0 it turns in.</summary>
    public float Curl { get; init; }

    /// <summary>Degrees by which the lower middle bows aside.</summary>
    public float Bow { get; init; }

    /// <summary>The length over which it narrows to its point.</summary>
    public float Taper { get; init; } = 75;

    /// <summary>Degrees by which the lower part turns its face to the front, so that a lock at the side is not seen edge on.</summary>
    public float Twist { get; init; }

    public float Bulge { get; init; } = 0.24f;

    public float RootDrop { get; init; } = 6;

    /// <summary>Further lift by height, which gives long hair its outline.</summary>
    public Curve? Fall { get; init; }

    public float TipDrop => HairShell.DropAt(TipY);

    public HairLock Mirrored() => this with { RootAngle = -RootAngle, TipAngle = -TipAngle, Bow = -Bow, Twist = -Twist };

    public Strand ToStrand() => new(Path, Facing, HalfWidth)
    {
        Segments = (int)Math.Clamp(7 + (TipDrop - RootDrop) / 40, 7, 17),
        Bulge = Bulge,

        // Lines fade out towards the crown, where the locks merge.
        EdgeLine = t => t < 1 ? Curve.Step(20, Math.Min(190, TipDrop - 20), Drop(t)) : 0.2f,
    };

    /// <summary>Steps are shortest over the dome and near the tip, where the lock bends most.</summary>
    public float Drop(float t) => float.Lerp(RootDrop, TipDrop, float.Lerp(t, Curve.Step(0, 1, t), TipY < 0 ? 0.6f : 0.2f));

    private float Progress(float t) => (Drop(t) - RootDrop) / (TipDrop - RootDrop);

    private float Angle(float t) =>
        float.Lerp(RootAngle, TipAngle, MathF.Pow(Progress(t), 1.5f)) + Bow * float.SinPi(MathF.Pow(Progress(t), 2.4f));

    private Vector3 Facing(float t) => HairShell.Normal(Angle(t) - Twist * Curve.Step(120, 230, Drop(t)), Drop(t));

    private Vector3 Path(float t)
    {
        float drop = Drop(t), tip = Math.Clamp(1 - (TipDrop - drop) / 100, 0, 1);
        float fall = Fall?[HairShell.At(0, drop, 0).Y] ?? 0;
        float lift = float.Lerp(-3, Lift, Oval.Height(1 - Math.Min((drop - RootDrop) / 55, 1)));
        return HairShell.At(Angle(t), drop, lift + fall + Curl * tip * tip);
    }

    private float HalfWidth(float t)
    {
        float intoTip = Math.Clamp(1 - (TipDrop - Drop(t)) / Taper, 0, 1);
        return Width * Math.Min(HairShell.Girth(Drop(t)) + 0.12f, 1) * MathF.Pow(1.01f - MathF.Pow(intoTip, 1.9f), 1.2f);
    }
}
