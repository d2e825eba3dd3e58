/*
 * Builds the parts seen through the open mouth as grids added to a surface that the caller
 * supplies. Hollow, teeth and tongue take their positions from the layout's lip curves, so they
 * follow the posed mouth, and each is coloured from its own row of the mouth texture. Their
 * vertices are bound to the head bone alone.
 */
namespace Velto.Content.Avatars;

/// <summary>The hollow behind the lips, the two rows of teeth and the tongue.</summary>
internal sealed class MouthInside(FaceLayout layout)
{
    private static readonly Curve TongueWidth = new((0, 0.8f), (0.3f, 1), (0.65f, 1), (0.875f, 0.7f), (1, 0.3f));

    public void AddHollow(Surface surface)
    {
        Vector2 centre = (layout.Lip(true, 0.5f) + layout.Lip(false, 0.5f)) / 2;
        surface.AddGrid(2 * FaceSkin.LipSegments, 2, (around, inwards) =>
        {
            // The first ring repeats the innermost loop of the skin, with the same number of
            // points, so the two meet without a gap. The middle ring spreads 5 mm beyond the lips
            // at a depth of 11 mm, and the last closes at one point 22 mm deep.
            Vector2 lip = layout.RoundMouth(around);
            Vector3 point = inwards switch
            {
                0 => layout.Head.OnFace(lip),
                1 => layout.Head.OnFace(centre, -22),
                _ => layout.Head.OnFace(lip + Oval.At(around * 360 - 90) * 5, -11),
            };
            return new Vertex(point, Vector3.UnitZ, FacePaint.MouthUv(MouthColour.Hollow, inwards), "Head");
        });
    }

    /// <summary>A row keeps just behind its lip until a pose bares it, so that a barely open mouth reads as dark.</summary>
    public void AddTeeth(Surface surface, bool upper) => surface.AddGrid(10, 1, (along, edge) =>
    {
        Vector2 lip = layout.Lip(upper, float.Lerp(0.14f, 0.86f, along));
        float sneer = 0.7f * float.Lerp(layout.Pose.Right.UpperLipRise, layout.Pose.Left.UpperLipRise, along);
        // For a Teeth of 2.2 and no one-sided lip rise, the middle of the upper row shows 2.4 mm,
        // while the lower gets 1.32 - 1.6 = -0.28 and stays behind its lip.
        float showing = (upper ? 0.2f + layout.Pose.Teeth + sneer : 0.6f * layout.Pose.Teeth - 1.6f) * Oval.Height(2 * along - 1, 3);
        float inwards = float.Lerp(-2, showing, edge) * (upper ? -1 : 1);
        Vector3 point = layout.Head.OnFace(lip + new Vector2(0, inwards), upper ? -2 : -2.8f);
        return new Vertex(point, Vector3.UnitZ, FacePaint.MouthUv(MouthColour.Teeth, edge), "Head");
    });

    public void AddTongue(Surface surface)
    {
        Vector3 lip = layout.Head.OnFace(layout.Lip(false, 0.5f));
        // The resting tongue rises with the gap between the lips, so it sinks again as the mouth
        // closes.
        float room = 0.38f * (layout.Lip(true, 0.5f).Y - lip.Y);
        var resting = new Spline((0, room - 2, -16), (0, room - 1.5f, -11), (0, 0.6f * room - 2.5f, -8), (0, -3.5f, -7));
        var stuckOut = new Spline((0, 2, -10), (0, 1.8f, 0), (0, -2.5f, 4), (0, -9, 4.2f));
        float reach = layout.Pose.TongueOut;
        float width = float.Lerp(9.5f, 6.5f, reach);
        surface.AddGrid(8, 8, (across, along) =>
        {
            Vector3 facing = Vector3.Normalize(new(0, 1 - along, along + 0.1f));
            // Half an oval, from edge to edge over the top, so the tongue has no underside.
            Vector2 section = Oval.At(across * 180 - 90) * width * TongueWidth[along];
            Vector3 middle = lip + Vector3.Lerp(resting.At(along), stuckOut.At(along), reach);
            Vector3 point = middle + Vector3.UnitX * section.X + facing * (0.42f * section.Y - 1.5f);
            return new Vertex(point, facing, FacePaint.MouthUv(MouthColour.Tongue, along), "Head");
        });
    }
}
