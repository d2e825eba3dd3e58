namespace Velto.Content.Avatars;

/// <summary>Builds the six meshes of a realism face, with the standard shapes and those that sculpt it.</summary>
internal sealed class RealismFace(Figure figure, FacePaint paint, byte[] brows)
{
    // Always lit: its shade would go on showing the first picture after the brows are changed.
    private readonly ToonMaterial _brows = new("Brows", brows) { Translucent = true, DoubleSided = true, ShadeShift = 1 };

    /// <param name="prefix">"Velto_girl" or "Velto_boy".</param>
    /// <param name="design">The face at rest.</param>
    public AvatarMesh[] Meshes(string prefix, FaceDesign design)
    {
        var rest = new FaceVariant(design, FacePose.Rest);
        IEnumerable<(string, FaceVariant)> shapes = StandardShapes.All.Select(shape => (shape.Name, rest with { Pose = shape.Pose }))
            .Concat(SculptingShapes.Of(rest).Select(shape => ($"BS_{prefix}_{shape.Name}", shape.Variant)));
        AvatarMesh whole = AvatarMesh.Morphing(prefix, rest, shapes, Build);
        AvatarMesh teeth = whole.Part(prefix + "_tooth_down", 10..);
        return
        [
            // Only names that the face mesh has are driven, and shaping never reaches the eye meshes, so those hold just the shine.
            whole.Part(prefix + "_Face", ..6),
            whole.Part(prefix + "_EyeLeft", 6..7),
            whole.Part(prefix + "_Eyelash_lL", 7..8),
            whole.Part(prefix + "_EyeRight", 8..9),
            whole.Part(prefix + "_Eyelash_lR", 9..10),
            teeth with { Shapes = [teeth.Shapes.First(shape => shape.Name == "jawOpen")] },
        ];
    }

    /// <summary>The brows and the skin come first, where the app looks for their materials.</summary>
    private Surface[] Build(FaceVariant variant)
    {
        var layout = new FaceLayout(variant.Design, variant.Pose);
        Surface brows = new(_brows), white = new(paint.White), iris = new(paint.Iris), mouth = new(paint.Mouth), lips = new(paint.Lines);
        List<Surface> surfaces = [brows, FaceSkin.Build(layout, paint.Skin), white, iris, mouth, lips];
        foreach (Side side in Side.Both)
        {
            Surface shine = new(paint.Lines), lashes = new(paint.Lines);
            var eyeball = new Eyeball(layout, side);
            eyeball.AddWhite(white);
            eyeball.AddIris(iris);
            eyeball.AddHighlights(shine);
            new FaceLines(layout, lashes).AddLashes(side);
            new FaceLines(layout, brows).AddBrowBand(side, Brows.HalfHeight);
            surfaces.AddRange(shine, lashes);
        }

        var inside = new MouthInside(layout);
        inside.AddHollow(mouth);
        inside.AddTeeth(mouth, upper: true);
        inside.AddTongue(mouth);
        new FaceLines(layout, lips).AddLips();
        surfaces.Add(LowerTeeth(inside));
        return [.. surfaces.Select(surface => surface.Move(point => figure.OnHead(layout.Flesh(point + variant.Push(point)))))];
    }

    /// <summary>They follow nothing but the jaw, so they sit deep and their ends low, clear of wherever the lips go.</summary>
    private Surface LowerTeeth(MouthInside inside)
    {
        var teeth = new Surface(paint.Mouth);
        inside.AddTeeth(teeth, upper: false);
        return teeth.Move(point => new Vector3(0.7f * point.X, point.Y - 0.06f * point.X * point.X, point.Z - 3));
    }
}
