namespace Velto.Content.Avatars;

/// <summary>The hollow behind the lips, the two rows of teeth and the tongue.</summary>
internal sealed class MouthInside(FaceLayout layout)
{
    private static readonly Curve TongueWidth = Curve.Even(0.8f, 1, 1, 1, 0.97f, 0.82f, 0.35f);

    public void AddHollow(Surface surface)
    {
        Vector2 centre = (layout.Lip(true, 0.5f) + layout.Lip(false, 0.5f)) / 2;
        surface.AddGrid(2 * FaceSkin.LipSegments, 2, (around, inwards) =>
        {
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

    /// <summary>A row keeps just behind its lip, so the same sliver shows however wide the mouth opens.</summary>
    public void AddTeeth(Surface surface, bool upper) => surface.AddGrid(10, 1, (along, edge) =>
    {
        Vector2 lip = layout.Lip(upper, float.Lerp(0.14f, 0.86f, along));
        float showing = (upper ? 2.5f + layout.Pose.Teeth : layout.Pose.Teeth - 0.2f) * Oval.Height(2 * along - 1, 3);
        float inwards = float.Lerp(-2, showing, edge) * (upper ? -1 : 1);
        Vector3 point = layout.Head.OnFace(lip + new Vector2(0, inwards), upper ? -2 : -2.8f);
        return new Vertex(point, Vector3.UnitZ, FacePaint.MouthUv(MouthColour.Teeth, edge), "Head");
    });

    public void AddTongue(Surface surface)
    {
        Vector3 lip = layout.Head.OnFace(layout.Lip(false, 0.5f));
        float room = 0.3f * (layout.Lip(true, 0.5f).Y - lip.Y);
        var resting = new Spline((0, room, -16), (0, 0.5f + room, -11), (0, 0.6f * room - 1, -8), (0, -2.5f, -7));
        var stuckOut = new Spline((0, 2, -10), (0, 1.8f, 0), (0, -2.5f, 4), (0, -9, 4.2f));
        float reach = layout.Pose.TongueOut;
        float width = float.Lerp(9, 6.5f, reach);
        Vector3 Path(float t) => lip + Vector3.Lerp(resting.At(t), stuckOut.At(t), reach);
        Vector3 Facing(float t) => new(0, 1 - t, t + 0.1f);
        new Strand(Path, Facing, t => width * TongueWidth[t])
        {
            Segments = 8,
            Bulge = 0.45f,
            Uv = (_, along) => FacePaint.MouthUv(MouthColour.Tongue, along),
        }.AddTo(surface, _ => "Head");
    }
}
