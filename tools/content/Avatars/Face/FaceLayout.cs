namespace Velto.Content.Avatars;

/// <summary>Where the lids, brows and lips of one design lie in one pose, seen from the front.</summary>
internal sealed class FaceLayout(FaceDesign design, FacePose pose)
{
    public FaceDesign Design => design;

    public FacePose Pose => pose;

    public HeadForm Head { get; } = new(design);

    /// <summary>A point of a lid, from the inner corner (0) to the outer (1).</summary>
    public Vector2 Lid(Side side, bool upper, float t)
    {
        EyeDesign eye = design.Eyes;
        SidePose moves = pose[side];
        Vector2 point = (upper ? eye.UpperLid : eye.LowerLid).FlatAt(t);
        Vector2 inner = eye.UpperLid.FlatAt(0), outer = eye.UpperLid.FlatAt(1);
        float across = Math.Clamp((point.X - inner.X) / (outer.X - inner.X), 0, 1);
        float bulge = 4 * across * (1 - across);
        point.Y += MathF.Sin(MathF.PI * t) * (upper ? moves.UpperLidRise + moves.LidSlant * (2 * across - 1) : moves.LowerLidRise);
        float shutY = float.Lerp(-6, -4.5f, across) + moves.ShutArch * bulge;
        return side.Of(eye.Place(point with { Y = float.Lerp(point.Y, shutY, moves.Shut) }));
    }

    /// <summary>Once round an eye: outwards along the upper lid, back along the lower.</summary>
    public Vector2 RoundEye(Side side, float t) => t <= 0.5f ? Lid(side, true, 2 * t) : Lid(side, false, 2 - 2 * t);

    public Vector2 Brow(Side side, float t)
    {
        SidePose moves = pose[side];
        Vector2 arch = new(0, moves.BrowArch * MathF.Sin(MathF.PI * t));
        return side.Of(design.Brow.FlatAt(t) + Vector2.Lerp(moves.BrowInner, moves.BrowOuter, t) + arch);
    }

    /// <summary>A point of a lip, from the right corner (0) to the left (1).</summary>
    public Vector2 Lip(bool upper, float t)
    {
        // Points crowd towards the corners, where the open mouth curves most.
        float across = -MathF.Cos(MathF.PI * t);
        float bulge = MathF.Pow(Math.Max(1 - across * across, 0), upper ? 0.42f : 0.5f);
        float leftShare = Curve.Step(-0.8f, 0.8f, across);
        Vector2 corner = (across > 0 ? pose.Left : pose.Right).MouthCorner;
        float opening = upper
            ? pose.UpperLipRise + float.Lerp(pose.Right.UpperLipRise, pose.Left.UpperLipRise, leftShare)
            : -pose.LowerLipDrop - float.Lerp(pose.Right.LowerLipDrop, pose.Left.LowerLipDrop, leftShare);
        float y = design.MouthHeight + (design.RestingSmile + corner.Y) * across * across + opening * bulge;
        return new Vector2(across * (design.MouthHalfWidth + corner.X), y) + pose.MouthShift;
    }

    /// <summary>Once round the mouth: leftwards along the upper lip, back along the lower.</summary>
    public Vector2 RoundMouth(float t) => t <= 0.5f ? Lip(true, 2 * t) : Lip(false, 2 - 2 * t);

    /// <summary>The movements of jaw, cheeks and nose, which carry everything that lies on them.</summary>
    public Vector3 Flesh(Vector3 point)
    {
        Side side = point.X >= 0 ? Side.Left : Side.Right;
        float Near(float x, float y, float radius) => Curve.Bell(Vector2.Distance(new(Math.Abs(point.X), point.Y), new(x, y)), radius);
        float aboveMouth = point.Y - design.MouthHeight;
        float pout = float.Lerp(pose.Pout.Lower, pose.Pout.Upper, Curve.Step(-4, 4, aboveMouth)) * Near(0, design.MouthHeight, 13);
        Vector3 moved = pose.Jaw * Curve.Step(14, -18, aboveMouth)
            + Vector3.UnitZ * pout
            + side.Of(new Vector3(1, -0.25f, 0.6f)) * pose.CheekPuff * Near(52, 10, 21) * Curve.Step(0, 20, Math.Abs(point.X))
            + Vector3.UnitY * (pose[side].CheekRise * Near(46, 24, 13) + pose[side].NostrilRise * Near(7, 28, 7));
        return Head.Individual(point + moved * Curve.Step(-25, 25, point.Z));
    }
}
