/*
 * Draws the face's lines as narrow strips of mesh added to the surface it is given. The layout
 * supplies paths for the current pose, Stroke samples a path and a width into a grid, and OnSkin
 * sets the points on the head. Segment counts do not depend on the pose: a line that should vanish
 * shrinks to no width instead of being skipped, because morph shapes need the same vertices in
 * every pose.
 */
namespace Velto.Content.Avatars;

/// <summary>Lashes, brows and lip lines: tapered strokes that lie just above the skin and move with it.</summary>
internal sealed class FaceLines(FaceLayout layout, Surface surface)
{
    /// <summary>
    /// Factors for a stroke's width along its length. Pointed thins towards the end alone, so its
    /// strokes must start at the root.
    /// </summary>
    private static readonly Curve Tapered = Curve.Even(0.1f, 0.8f, 1, 0.8f, 0.1f);
    private static readonly Curve Pointed = Curve.Even(1, 0.6f, 0.02f);
    private static readonly Curve BrowWidth = Curve.Even(0.45f, 1, 0.95f, 0.65f, 0.05f);
    private static readonly Curve LipWidth = Curve.Even(1, 1.35f, 1.05f, 0.75f, 1.05f, 1.35f, 1);

    public void AddLashes(Side side)
    {
        EyeDesign eye = layout.Design.Eyes;
        float shut = layout.Pose[side].Shut;
        float Thickness(float t) => eye.Lash[t] * eye.Size * float.Lerp(1, 0.72f, shut);
        Vector2 Upper(float t) => layout.Lid(side, true, t);
        Vector2 Lower(float t) => layout.Lid(side, false, t);
        // The right eye's lid runs the other way, which turns its normal downwards; the sign turns
        // it up again.
        Vector2 Above(float t, float distance) => Upper(t) + Normal(Upper, t) * side.Sign * distance;

        // The crease stays behind when the lid comes down, as a real one does.
        var open = new FaceLayout(layout.Design, FacePose.On(side, layout.Pose[side] with { Shut = shut * 0.55f }));
        // With the eye fully shut, the crease follows a lid that is only 0.55 shut.
        Vector2 Crease(float t) => open.Lid(side, true, t) + new Vector2(0, eye.Lash[t] + 2.4f);
        Stroke(Ink.Crease, t => Crease(float.Lerp(0.16f, 0.68f, t)), t => Tapered[t] * float.Lerp(1, 0.3f, shut), 8);
        Stroke(Ink.LowerLash, t => Lower(float.Lerp(0.25f, 0.8f, t)), t => 1.3f * Tapered[t] * (1 - shut), 10);
        Stroke(Ink.LidShadow, t => Upper(t) - new Vector2(0, 2.2f * Tapered[t] * (1 - shut)), t => 4.6f * Tapered[t] * (1 - shut), 12);
        Vector2 outwards = side.Of(new Vector2(1 - shut, 0));
        // A small wedge from the upper lid round the outer corner to the lower lid.
        var corner = Spline.Flat(Above(0.84f, 2), Upper(0.97f) + outwards, Lower(0.9f) + 0.4f * outwards, Lower(0.79f));
        Stroke(Ink.SideLash, corner.FlatAt, t => Thickness(0.85f) * 0.8f * Pointed[t] * (1 - shut), 8);
        // The offset leaves the stroke's lower edge 0.5 below the lid's edge, whatever its
        // thickness: at 3 thick it is centred at 1 and reaches from -0.5 to 2.5.
        Stroke(Ink.Lash, t => Above(t, Thickness(t) / 2 - 0.5f), Thickness, 2 * FaceSkin.LidSegments);
        foreach ((float at, Vector2 openTip, Vector2 shutTip) in eye.Flicks)
        {
            Vector2 root = Above(at, Thickness(at) / 2 - 0.5f), reach = side.Of(Vector2.Lerp(openTip, shutTip, shut)) * eye.Size;
            // Height lags behind at first, so the lash bends: halfway along it has 0.35 of its
            // rise.
            Vector2 Flick(float t) => root + reach * new Vector2(t, float.Lerp(t, t * t, 0.6f));
            Stroke(Ink.Lash, Flick, t => eye.Lash[at] * 0.75f * Pointed[t], 5, shade: 0.6f);
        }
    }

    public void AddBrow(Side side) => Stroke(Ink.Brow, t => layout.Brow(side, t), t => layout.Design.BrowThickness * BrowWidth[t], 10);

    /// <summary>A band along the brow with the whole texture on it, for a face whose brows are a picture.</summary>
    public void AddBrowBand(Side side, float halfHeight) => surface.AddGrid(10, 2, (t, down) =>
        OnSkin(layout.Brow(side, t) + new Vector2(0, halfHeight * (1 - 2 * down)), new Vector2(t, down)));

    public void AddLips()
    {
        Stroke(Ink.LowerLip, t => layout.Lip(false, t), _ => 0.7f, FaceSkin.LipSegments);
        Stroke(Ink.UpperLip, t => layout.Lip(true, t), t => LipWidth[t] * 0.85f, FaceSkin.LipSegments);
    }

    /// <summary>
    /// Takes the direction from points 0.03 either side, or from one side at the ends, and turns it
    /// a quarter left: (1, 0) gives (0, 1). The path must not stand still there.
    /// </summary>
    private static Vector2 Normal(Func<float, Vector2> path, float t)
    {
        Vector2 direction = Vector2.Normalize(path(Math.Min(t + 0.03f, 1)) - path(Math.Max(t - 0.03f, 0)));
        return new Vector2(-direction.Y, direction.X);
    }

    /// <summary>
    /// Without a shade the colour runs along the ink's swatch; with one, the whole stroke has a
    /// single colour.
    /// </summary>
    private void Stroke(Ink ink, Func<float, Vector2> path, Func<float, float> width, int segments, float? shade = null) =>
        surface.AddGrid(
            segments, 1, (t, across) => OnSkin(path(t) + Normal(path, t) * width(t) * (across - 0.5f), FacePaint.InkUv(ink, shade ?? t)));

    /// <summary>
    /// Raised by 0.6 so that the skin does not cover it.
    /// </summary>
    private Vertex OnSkin(Vector2 place, Vector2 uv)
    {
        Vector3 point = layout.Head.OnFace(place);
        return new Vertex(point + HeadForm.SoftNormal(point) * 0.6f, Vector3.UnitZ, uv, "Head");
    }
}
