/*
 * Paints the textures of one face and wraps them in the five materials that FaceBuilder gives to
 * its surfaces. The constructor does all the painting, from the design and the fringe but not from
 * a pose, so one paint serves all expressions. Skin and outline mask are drawn in face millimetres
 * over SkinArea, and the eye's white in units of the eye. Lines and mouth take their colours from
 * rows of swatches, which InkUv and MouthUv find by enum value.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Paints a face's textures and holds its materials.</summary>
internal sealed class FacePaint
{
    public const float EarRadius = 11;

    /// <summary>
    /// Wider than the face, to hold the shadowed sides and the ear patch. On the square texture a
    /// millimetre is about 5.1 pixels across but 4.3 up.
    /// </summary>
    public static readonly PaintArea SkinArea = new(-100, -40, 100, 200);

    /// <summary>A spare corner of the skin texture.</summary>
    public static readonly Vector2 Ear = new(82, -22);

    /// <summary>The iris and the white are painted from -1 to 1.</summary>
    public static readonly PaintArea EyeArea = new(-1.05f, -1.05f, 1.05f, 1.05f);

    /// <summary>
    /// One unit of height for each row, so there is room for 16 rows of 16 pixels.
    /// </summary>
    private static readonly PaintArea Swatches = new(0, 0, 1, 16);

    /// <param name="design">The face to paint.</param>
    /// <param name="fringe">Outlines of the locks that hang over the forehead, for the shadow they throw.</param>
    public FacePaint(FaceDesign design, IEnumerable<Vector2[]> fringe)
    {
        Skin = design.Tone.Material("FaceSkin", PaintSkin(design, fringe)) with
        {
            ShadeShift = 0.4f,
            OutlineMask = PaintOutlineMask(design),
        };
        White = new ToonMaterial("EyeWhite", PaintWhite()) { DoubleSided = true };
        Iris = new ToonMaterial("EyeIris", IrisPaint.Paint(design.Eyes));
        Mouth = new ToonMaterial("Mouth", PaintMouth()) { DoubleSided = true };
        // Must be translucent, as many inks are partly clear.
        Lines = new ToonMaterial("FaceLines", PaintInks(design)) { DoubleSided = true, Translucent = true };
    }

    public ToonMaterial Skin { get; }

    public ToonMaterial White { get; }

    public ToonMaterial Iris { get; }

    public ToonMaterial Mouth { get; }

    public ToonMaterial Lines { get; }

    /// <summary>
    /// The half aims at the middle of the row, away from its neighbours' colours: value 2 reads at
    /// 2.5 of 16.
    /// </summary>
    public static Vector2 InkUv(Ink ink, float along) => Swatches.Uv(along, (int)ink + 0.5f);

    public static Vector2 MouthUv(MouthColour colour, float along) => Swatches.Uv(along, (int)colour + 0.5f);

    /// <summary>
    /// Later fills cover earlier ones, so the order matters.
    /// </summary>
    private static byte[] PaintSkin(FaceDesign design, IEnumerable<Vector2[]> fringe)
    {
        SkinTone tone = design.Tone;
        using var sketch = new Sketch(1024, 1024, SkinArea, tone.Lit);
        foreach (Side side in Side.Both)
        {
            // The sign mirrors the drawing for the right side, so PaintCheek can treat x as
            // outwards for both.
            sketch.At(design.Eyes.Centre.X * side.Sign, design.Eyes.Centre.Y, side.Sign, () => PaintCheek(sketch, design));
        }

        foreach (Vector2[] outline in fringe)
        {
            // The shadow falls 6 below the lock and 1.5 aside, the same way on both halves, as
            // from one light.
            sketch.Fill(Sketch.Polygon(outline.Select(point => point + new Vector2(1.5f, -6))), tone.Shadow, 0.35f);
        }

        var head = new HeadForm(design);
        // Follows the edge of the head from -26 to 122 in steps of 2. The three corners added
        // below close the outline round the outside, so that what lies beyond the edge is in
        // shadow.
        Vector2[] cheek = [.. Enumerable.Range(-13, 75).Select(i => head.At(90, 2 * i).AsVector2() + new Vector2(1, -0.4f))];
        foreach (Side side in Side.Both)
        {
            sketch.Fill(Sketch.Polygon(cheek.Concat([new(100, 122), new(100, -40), new(0, -40)]).Select(side.Of)), tone.Shadow);
        }

        // Starts at 118, below the 122 where the side shadows end, so that no lit strip is left
        // between them.
        sketch.Fill(Sketch.Box(-100, 118, 100, 200), tone.Shadow, 2);
        sketch.Fill(Sketch.Oval(0, 29, 5, 4), tone.Flush.WithAlpha(45), 2.5f);
        sketch.Fill("M0.8 30.5 Q2.2 27.8 0 25.8 Q-0.5 28 0.8 30.5Z", tone.Line.WithAlpha(170), 0.3f);
        sketch.Fill(Sketch.Oval(-1.4f, 31, 0.8f, 1.3f), SKColors.White.WithAlpha(190), 0.5f);
        // The cast to a byte relies on Blush staying between 0 and 1: at 0.5 the alpha is 47.
        sketch.Fill(Sketch.Oval(0, design.MouthHeight - 1.8f, 6.5f, 2), tone.Flush.WithAlpha((byte)(95 * design.Blush)), 1.3f);
        if (design.HasFineFeatures)
        {
            PaintFineFeatures(sketch, design);
        }

        // Comes last because the side shadow has covered this corner. The lit patch reaches 15
        // from its centre, 4 more than EarRadius, and still fits inside SkinArea.
        sketch.At(Ear.X, Ear.Y, 1, () =>
        {
            sketch.Fill(Sketch.Oval(0, 0, 15, 15), tone.Lit);
            sketch.Fill(Sketch.Oval(0, 0, 6, 7), tone.Shadow, 0.8f);
            sketch.Line("M-4 4 Q1 10 5.5 4 Q7 -1 2 -6 M-4 1 Q1 1 -1 -4", tone.Line.WithAlpha(150), 0.6f);
        });
        return sketch.ToPng();
    }

    /// <summary>
    /// The nose is drawn at fixed heights, while the lips follow the design's mouth. Moving the
    /// mouth up far enough would bring them together.
    /// </summary>
    private static void PaintFineFeatures(Sketch sketch, FaceDesign design)
    {
        SkinTone tone = design.Tone;
        float mouth = design.MouthHeight;
        sketch.Fill("M2.4 46 Q2.2 35 5.6 26.5 Q3 23.6 0 24.6 Q2.2 31 2.4 46Z", tone.Shadow.WithAlpha(190), 0.5f);
        sketch.Line("M-4.4 24.6 l1.6 -0.7 M4.4 24.6 l-1.6 -0.7", tone.Line.WithAlpha(170), 0.8f, 0.25f);
        sketch.Fill(Sketch.Oval(0, mouth - 2, 7.5f, 2.2f), tone.Flush.WithAlpha(70), 0.9f);
        sketch.Fill(Sketch.Oval(0, mouth - 5.6f, 3.6f, 0.7f), tone.Line.WithAlpha(80), 0.5f);
    }

    /// <summary>Eye shadow and blush, from the centre of the eye.</summary>
    private static void PaintCheek(Sketch sketch, FaceDesign design)
    {
        SKColor flush = design.Tone.Flush;
        sketch.Fill(Sketch.Oval(4, design.Eyes.UpperLid.FlatAt(0.5f).Y + 2, 20, 5), flush.WithAlpha(60), 3);
        sketch.Fill(Sketch.Oval(6, -25, 17, 6.5f), flush.WithAlpha((byte)(115 * design.Blush)), 5.5f);
        foreach (float x in (float[])[-1, 4, 9])
        {
            // These strokes stay invisible up to a blush of 0.5 and reach alpha 150 at 1.
            sketch.Line($"M{x} -26.5 l2 3.8", flush.WithAlpha((byte)(150 * Curve.Step(0.5f, 1, design.Blush))), 0.7f, 0.2f);
        }
    }

    /// <summary>No outline at the corners of mouth and eyes, where the skin may fold over itself and the fold would be drawn.</summary>
    private static byte[] PaintOutlineMask(FaceDesign design)
    {
        // Uses SkinArea too, so that the mask lines up with the skin under the same texture
        // coordinates. White keeps the outline and black removes it.
        using var sketch = new Sketch(128, 128, SkinArea, SKColors.White);
        // Place applies the eye's size, tilt and centre, so the spot follows the design.
        Vector2 corner = design.Eyes.Place(design.Eyes.UpperLid.FlatAt(1));
        foreach (Side side in Side.Both)
        {
            sketch.Fill(Sketch.Oval(18 * side.Sign, design.MouthHeight + 2, 14, 7), SKColors.Black);
            sketch.Fill(Sketch.Oval(corner.X * side.Sign, corner.Y, 7, 9), SKColors.Black);
        }

        return sketch.ToPng();
    }

    /// <summary>
    /// Darkens towards the top, like the shade of the upper lid. The texture can be narrow because
    /// Eyeball reads the white at a single x.
    /// </summary>
    private static byte[] PaintWhite()
    {
        using var sketch = new Sketch(8, 128, EyeArea, SKColors.White);
        sketch.Fade(EyeArea.Shape, (0, -0.3f), (0, 0.9f), 0xFFFFFDFD, 0xFFE2DCEE);
        return sketch.ToPng();
    }

    /// <summary>
    /// Rows must stand in the order of MouthColour's values.
    /// </summary>
    private static byte[] PaintMouth() =>
        PaintSwatches([[0xFFB44A5C, 0xFF8E3048, 0xFF6E2238], [0xFFE4DCE8, 0xFFFFFFFF], [0xFFD8687A, 0xFFFA9A9E]]);

    /// <summary>
    /// Rows must stand in the order of Ink's values, so a new ink needs its row at the matching
    /// place. Colours run from the start of a stroke to its end, and lower alphas make it fade
    /// there.
    /// </summary>
    private static byte[] PaintInks(FaceDesign design)
    {
        SKColor lash = design.Eyes.LashColour, line = design.Tone.Line, lip = 0xFF93474C;
        return PaintSwatches(
        [
            [line, lash, lash, lash, lash, lash],
            [lash, lash, line],
            [line.WithAlpha(90), line, lash],
            [line.WithAlpha(120), line.WithAlpha(220), line.WithAlpha(120)],
            [design.BrowColour.WithAlpha(170), design.BrowColour, design.BrowColour, design.BrowColour],
            [lip, lip, lip.WithAlpha(170), lip, lip],
            [lip, lip.WithAlpha(120), lip.WithAlpha(60), lip.WithAlpha(120), lip],
            [SKColors.White, SKColors.White],
            [0x50483070, 0x50483070],
        ]);
    }

    /// <summary>
    /// Row n fills the height from n to n + 1, with its colours spread from left to right. Rows
    /// beyond those given stay clear, and more than 16 would fall outside the area.
    /// </summary>
    private static byte[] PaintSwatches(SKColor[][] rows)
    {
        using var sketch = new Sketch(64, 256, Swatches, SKColors.Transparent);
        for (int row = 0; row < rows.Length; row++)
        {
            sketch.Fade(Sketch.Box(0, row, 1, row + 1), (0, 0), (1, 0), rows[row]);
        }

        return sketch.ToPng();
    }
}
