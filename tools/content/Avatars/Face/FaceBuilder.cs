namespace Velto.Content.Avatars;

/// <summary>Builds a face in any design and pose. All builds have their vertices in one order, so any two make a shape.</summary>
internal sealed class FaceBuilder(FacePaint paint, Figure figure)
{
    /// <summary>The whole face as one mesh with the given shapes.</summary>
    public AvatarMesh Mesh(FaceDesign design, IEnumerable<(string Name, FacePose Pose)> shapes) =>
        AvatarMesh.Morphing("Face", FacePose.Rest, shapes, pose => Build(design, pose));

    public Surface[] Build(FaceDesign design, FacePose pose)
    {
        var layout = new FaceLayout(design, pose);
        Surface white = new(paint.White), iris = new(paint.Iris), mouth = new(paint.Mouth), ink = new(paint.Lines);
        var lines = new FaceLines(layout, ink);
        foreach (Side side in Side.Both)
        {
            var eyeball = new Eyeball(layout, side);
            eyeball.AddWhite(white);
            eyeball.AddIris(iris);
            eyeball.AddHighlights(ink);
            lines.AddLashes(side);
            lines.AddBrow(side);
        }

        var inside = new MouthInside(layout);
        inside.AddHollow(mouth);
        inside.AddTeeth(mouth, upper: true);
        inside.AddTeeth(mouth, upper: false);
        inside.AddTongue(mouth);
        lines.AddLips();
        return [.. new[] { FaceSkin.Build(layout, paint.Skin), white, iris, mouth, ink }.Select(surface => Place(surface, layout))];
    }

    /// <summary>Applies the pose's flesh movements to a piece of the face and sets it on the head bone.</summary>
    public Surface Place(Surface piece, FaceLayout layout) => piece.Move(point => figure.OnHead(layout.Flesh(point)));
}
