/*
 * Turns a figure and three colours into an outfit of hooded top, trousers and trainers. Build
 * makes the top first, because the cords are laid on its finished surface; the hood is swept
 * separately from HoodLines, and the trousers and shoes come from their own builders. Heights are
 * taken from the figure's neck and hip, and Size scales the sleeves and the hood, so paint and
 * rings shift together from one figure to the next. Covers then tells which parts of the body the
 * clothes hide.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A roomy hooded top with a banded chest and cords, with trousers and trainers. It is cut to fit any figure.</summary>
internal sealed class Hoodie(Figure figure, SKColor cloth, SKColor light, SKColor dark)
{
    /// <summary>
    /// Where the cuff begins, on the scale of Figure.OnArm. The sleeve's rings and the paint both
    /// use it, so the dark cuff starts just where the girth drops from 36 to 24.
    /// </summary>
    private const float Cuff = 1.8f;

    /// <summary>
    /// The hood's lines from the throat to the nape, measured from the neck bone: inside on the neck, up over the rim,
    /// and down to where it lies on the shoulders and the back.
    /// </summary>
    private static readonly Spline[] HoodLines =
    [
        new((0, -30, 46), (18, -16, 30), (27, -4, 2), (20, 0, -20), (0, 0, -27)),
        new((0, -26, 58), (27, 4, 42), (45, 27, 2), (34, 33, -40), (0, 33, -53)),
        new((0, -28, 65), (34, 7, 50), (56, 34, 0), (44, 39, -52), (0, 38, -70)),
        new((0, -33, 70), (42, -1, 58), (72, 25, -2), (60, 22, -70), (0, 14, -96)),
        new((0, -39, 72), (46, -16, 64), (86, 6, -4), (72, -14, -82), (0, -50, -110)),
        new((0, -44, 71), (46, -31, 64), (90, -9, -4), (68, -56, -76), (0, -116, -94)),
        new((0, -46, 60), (40, -40, 50), (76, -22, -4), (54, -70, -52), (0, -132, -58)),
    ];

    // Towards a warm dark, as yellow would turn to olive otherwise.
    private SKColor Crease => Fabric.Mix(cloth, 0xFF9A3040, 0.22f);

    private float Neck => figure.Spine.Neck.Y;

    private float Hem => figure.Leg.Hip.Y;

    /// <summary>1 for the boy.</summary>
    private float Size => figure.Arm.Shoulder.X / 248 + 0.5f;

    public Outfit Build()
    {
        Surface top = Top();
        Surface[] surfaces =
        [
            top,
            Hood(),
            Cords(new Drape(top)),
            Trousers.Build(figure, dark),
            Shoes.Build(figure, Shoes.Trainers(cloth, dark), size: 1.1f * Size),
        ];
        return new Outfit(new AvatarMesh("Clothes", surfaces), Covers);
    }

    private bool Covers(Vector3 point)
    {
        // The neck stays, from 45 below its bone upwards, and so do the hands beyond 1.9 along the
        // arm. The sleeve runs on to 2, so skin and cloth overlap and no gap shows at the wrist.
        bool neck = point.Y > Neck - 45 && Math.Abs(point.X) < 44, hand = Math.Abs(point.X) > figure.OnArm(1.9f).X;
        return !neck && !hand;
    }

    private Surface Top()
    {
        // Size is 1 for a shoulder at x = 124 and 0.75 for one at 62, where a girth of 40 becomes
        // 30.
        ArmRing Sleeve(float along, float girth, float rise = 0) => new(along, girth * Size, (girth + 2) * Size, rise);
        (Ring chest, Ring hips) = (figure.Torso[0].Eased(11), figure.Torso[^1]);
        var pattern = new Pattern(figure.Arm.Wrist.X + 40, Hem - 40, Neck + 50);
        byte[] picture = pattern.Paint((1024, 1024), cloth, PaintFront, PaintBothSides);
        // The rings run from the neck over the shoulders and arms, then down to the hem. The
        // sleeve's last ring steps back from 2 to 1.96 and the hem's rises from Hem - 4 to Hem +
        // 10, both narrower than the ring before, which turns the cloth inwards and gives the
        // openings a thick edge.
        return new FigureCage(figure)
            .Torso(figure.Neck[^1].Eased(5) with { Y = Neck - 4, HalfWidth = 36, Dip = 34, Front = 48 },
                figure.Neck[^1].Eased(12) with { Dip = 40, Front = 56 })
            .Arms(
                figure.Shoulders.Select(ring => ring.Eased(8)),
                [
                    Sleeve(-0.05f, 47, -10), Sleeve(0.04f, 44, -7), Sleeve(0.17f, 42, -4), Sleeve(0.45f, 42),
                    Sleeve(0.86f, 40), Sleeve(1.14f, 40),
                    Sleeve(1.55f, 40), Sleeve(1.77f, 36), Sleeve(Cuff, 24), Sleeve(1.98f, 22), Sleeve(2, 21), Sleeve(1.96f, 13),
                ])
            .Torso(
                chest, chest.Eased(-2) with { Y = Hem + 190 }, hips.Eased(14) with { Y = Hem + 70, Front = 92 },
                hips.Eased(15) with { Y = Hem + 42, Front = 90 }, hips.Eased(9) with { Y = Hem + 34 },
                hips.Eased(11) with { Y = Hem + 2 }, hips.Eased(10) with { Y = Hem - 4 }, hips.Eased(-14) with { Y = Hem + 10 })
            .Finish(Fabric.Material("Hoodie", picture, cloth), pattern);
    }

    private void PaintFront(Sketch sketch)
    {
        // The shared paint goes down first, since the neck shadow and the pocket have to lie over
        // it.
        PaintBothSides(sketch);
        // At the middle this reaches 56 below the neck bone, while the hood's front edge ends at
        // 46 for a Size of 1, so a strip of it shows as the hood's shadow.
        sketch.Fill($"M0 {Neck - 56} Q56 {Neck - 48} 94 {Neck - 16} V{Neck + 40} H0Z", Crease, 1);
        // The pocket, drawn outwards from the middle at x = 0. Its side stops 54 above the hem,
        // clear of the dark band that reaches up to 36.
        sketch.Line($"M0 {Hem + 176} H52 Q62 {Hem + 110} 98 {Hem + 96} V{Hem + 54} H0", Fabric.Darker(Crease, 0.2f), 2.4f);
        sketch.Fill($"M52 {Hem + 176} Q62 {Hem + 110} 98 {Hem + 96} Q74 {Hem + 124} 62 {Hem + 178}Z", Crease);
    }

    private void PaintBothSides(Sketch sketch)
    {
        float cuff = figure.OnArm(Cuff).X, side = figure.Torso[0].HalfWidth + 22, band = figure.Shoulders[^1].Y - 48;
        float sleeve = figure.OnArm(0.56f).X;
        sketch.Fade(Sketch.Box(0, Hem, 170, band - 60), (0, band - 60), (0, Hem), Crease.WithAlpha(0), Crease.WithAlpha(130));
        sketch.SleeveFolds(figure, Cuff, Crease);
        sketch.Fold(new(side - 14, Hem + 240), new(60, Hem + 196), 8, Crease);
        // Painted after the creases so that the bands cover them. The arm lies along x, so the
        // level band of the chest becomes an upright strip on the sleeve, and the dark stripe
        // below it moves to the strip's outer side.
        sketch.Fill(Sketch.Box(0, band - 34, side, band) + Sketch.Box(sleeve - 34, band, sleeve, Neck + 50), light);
        sketch.Fill(Sketch.Box(0, band - 50, side, band - 34) + Sketch.Box(sleeve, band, sleeve + 16, Neck + 50), dark);
        sketch.Fill(Sketch.Box(cuff, band, 700, Neck + 50) + Sketch.Box(0, Hem - 40, 200, Hem + 36), dark);
    }

    private Surface Hood()
    {
        ToonMaterial material = Fabric.Painted("Hood", cloth, sketch =>
        {
            SKColor seam = Fabric.Darker(Crease, 0.25f);
            // Down the picture runs from inside the neck to the edge on the shoulders, so the
            // first 33 of 100 are the lining, and the seam at -33 marks its end.
            sketch.Stripe(0, 33, light);
            sketch.Fade(Sketch.Box(0, -24, 100, 0), (0, -4), (0, -24), Fabric.Darker(light), light);
            sketch.Fade(Sketch.Box(0, -100, 100, -70), (0, -70), (0, -95), cloth, Crease);
            sketch.Line("M0 -33 H100 M100 -33 V-100", seam, 1.4f);
            sketch.Line("M0 0 V-100", seam, 2.5f);
            sketch.Fill("M14 -62 Q36 -52 62 -66 Q36 -58 14 -62Z M52 -74 Q70 -60 90 -62 Q70 -66 52 -74Z", Crease);
        });
        return new Surface(material with { DoubleSided = true }).AddGrid(16, 12, (along, down) =>
        {
            // Each column cuts all the hood lines at the same share of the way from throat to nape
            // and runs a new spline through the cuts. The lines start and end at x = 0, so the
            // mirrored half meets this one in the middle.
            Vector3 offset = Spline.Through([.. HoodLines.Select(line => line.At(along))]).At(down) * Size;
            return new Vertex(figure.Spine.Neck + offset, offset with { Y = 60 }, new(along, down), "Chest");
        }).AddMirrorImage().SmoothNormals();
    }

    private Surface Cords(Drape drape)
    {
        var cords =
            new Surface(Fabric.Painted("Cords", light, sketch => sketch.Stripe(86, 100, dark), pixelsWide: 4) with { OutlineWidth = 0.8f });
        // The first point sits at the hood's front and scales with it; the others are dropped onto
        // the top and raised by 5. Drape finds no triangle for a point that has no garment corner
        // within its reach, so they must stay near the chest.
        var path = Spline.Through(
        [
            figure.Spine.Neck + new Vector3(20, -28, 71) * Size,
            .. new Vector3[] { new(23, Neck - 66, 70), new(27, Neck - 102, 84), new(27, Neck - 140, 88) }
                .Select(point => drape.At(point, 5).Position),
        ]);
        new Strand(path.At, _ => Vector3.UnitZ, t => t is > 0 and < 1 ? 3 : 2) { Segments = 12, Bulge = 0.9f }.AddTo(cords, _ => "Chest");
        return cords.AddMirrorImage();
    }
}
