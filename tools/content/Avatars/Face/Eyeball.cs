namespace Velto.Content.Avatars;

/// <summary>What lies behind the lids: a white hollow, and the iris with its highlights floating in it just under the skin.</summary>
internal sealed class Eyeball(FaceLayout layout, Side side)
{
    /// <summary>
    /// The iris takes only this share of its bone's turn, about a pivot deep in the head. It then slides along under the
    /// flat face as far as a small eyeball would move it, without tipping out through the lids.
    /// </summary>
    private const float BoneShare = 0.24f;
    private const float IrisDepth = 2.6f;

    /// <summary>Irises set a little up and in seem to look at the viewer; centred ones stare past.</summary>
    private static readonly Vector2 Gaze = new(-0.4f, 0.8f);

    /// <summary>Place and radii as shares of the iris. The light comes from the same side for both eyes.</summary>
    private static readonly (Vector2 Centre, Vector2 Radii)[] Glints =
        [(new(-0.42f, 0.3f), new(0.27f, 0.2f)), (new(0.5f, -0.36f), new(0.13f, 0.1f)), (new(-0.66f, -0.06f), new(0.08f, 0.062f))];

    private readonly EyeDesign _eye = layout.Design.Eyes;
    private readonly Skin _skin = Skin.Mix("Head", side.Name + "Eye", BoneShare);

    /// <summary>The left eye's bone, from the head bone.</summary>
    public static Vector3 Pivot(FaceDesign design) =>
        new Vector3(design.Eyes.Centre, 78) + new Vector3(24, 0, 62) * (design.EyesTurnAgainstBones ? 1 : -1);

    public void AddWhite(Surface surface)
    {
        var open = new FaceLayout(layout.Design, FacePose.Rest);
        Vector2 centre = side.Of(_eye.Centre);
        surface.AddGrid(2 * FaceSkin.LidSegments, 2, (around, inwards) =>
        {
            (Vector2 point, float depth) = inwards switch
            {
                0 => (layout.RoundEye(side, around), 0f),
                1 => (centre, 15f),
                _ => (Vector2.Lerp(centre, open.RoundEye(side, around), 1.15f), 9f),
            };
            float height = (point.Y - centre.Y) / (_eye.UpperLid.FlatAt(0.5f).Y * _eye.Size);
            return new Vertex(layout.Head.OnFace(point, -depth), Vector3.UnitZ, FacePaint.EyeArea.Uv(0, height), "Head");
        });
    }

    public void AddIris(Surface surface) => surface.AddGrid(24, 2, (around, outwards) =>
    {
        Vector2 point = Oval.At(around * 360, 2.15f) * outwards;
        return new Vertex(OnIris(point, 0), Vector3.UnitZ, FacePaint.EyeArea.Uv(point.X, point.Y), _skin);
    });

    public void AddHighlights(Surface ink)
    {
        Matrix3x2 turn = Matrix3x2.CreateRotation(float.DegreesToRadians(layout.Pose.HighlightTurn));
        Vector2 drop = new(0, layout.Pose[side].HighlightDrop / _eye.IrisRadii.Y);
        foreach ((Vector2 centre, Vector2 radii) in Glints)
        {
            ink.AddGrid(14, 1, (around, outwards) =>
            {
                Vector2 point = centre + Oval.At(around * 360) * radii * outwards * (1 + layout.Pose.HighlightGrowth);
                return new Vertex(OnIris(Vector2.Transform(point, turn) - drop, 0.7f), Vector3.UnitZ, FacePaint.InkUv(Ink.Glint, 0), _skin);
            });
        }
    }

    private Vector3 OnIris(Vector2 point, float lift) =>
        layout.Head.OnFace(side.Of(_eye.Centre + Gaze + layout.Pose[side].Gaze) + point * _eye.IrisRadii * _eye.Size, lift - IrisDepth);
}
