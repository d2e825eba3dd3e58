/*
 * Wraps a Skia bitmap and a canvas that draws into it, so each call paints over what is already
 * there and the order of calls matters. The shapes go through Draw, which turns an Ink and a blur
 * into a paint for that one call. At, Inside and Layer change the canvas, run a callback that
 * paints on the same easel, and then restore it, so they can be nested. Reflect and Diffuse work
 * on a snapshot of the pixels, and so affect only what was painted before them.
 */
using SkiaSharp;

namespace Velto.Content.Stage;

/// <summary>A picture being painted, in pixels from its top left. Shapes are SVG path data; blurs are in pixels.</summary>
internal sealed class Easel : IDisposable
{
    private readonly SKBitmap _pixels;
    private readonly SKCanvas _canvas;

    // Seeded, so that every build paints the same picture.
    private readonly Random _random = new(7);

    public Easel(int width, int height)
    {
        _pixels = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_pixels);
        // Starts fully transparent, so whatever is left unpainted stays see-through in a PNG.
        _canvas.Clear();
    }

    public int Width => _pixels.Width;

    public int Height => _pixels.Height;

    /// <summary>Top row first.</summary>
    public ReadOnlySpan<byte> Rgba => _pixels.GetPixelSpan();

    /// <summary>
    /// Each call takes the next number from the shared sequence, as Pick does. Adding, removing or
    /// reordering calls therefore changes the random choices that follow on this easel.
    /// </summary>
    public float Any(float least, float most) => float.Lerp(least, most, _random.NextSingle());

    /// <summary>Round zero, and mostly well within the reach.</summary>
    public float Scatter(float reach) => (Any(-reach, reach) + Any(-reach, reach)) / 2;

    public Ink Pick(params Ink[] inks) => inks[_random.Next(inks.Length)];

    /// <summary>
    /// Has no outline of its own: it fills whatever the current clip allows, so within Inside it
    /// colours just that shape.
    /// </summary>
    public void Wash(Ink ink) => Draw(ink, 0, _canvas.DrawPaint);

    public void Box(float x, float y, float width, float height, Ink ink, float corner = 0, float blur = 0) =>
        Draw(ink, blur, paint => _canvas.DrawRoundRect(x, y, width, height, corner, corner, paint));

    public void Disc(float x, float y, float radius, Ink ink, float blur = 0) => Oval(x, y, radius, radius, ink, blur);

    public void Oval(float x, float y, float radiusX, float radiusY, Ink ink, float blur = 0) =>
        Draw(ink, blur, paint => _canvas.DrawOval(x, y, radiusX, radiusY, paint));

    public void Fill(string shape, Ink ink, float blur = 0)
    {
        using SKPath path = SKPath.ParseSvgPathData(shape);
        Draw(ink, blur, paint => _canvas.DrawPath(path, paint));
    }

    public void Line(string shape, Ink ink, float width, float blur = 0)
    {
        using SKPath path = SKPath.ParseSvgPathData(shape);
        // The width is measured in the units of the current transform: inside At with a scale of
        // 50, a width of 0.1 comes out 5 pixels wide. Round caps reach half a width beyond the
        // ends.
        Draw(ink, blur, paint =>
        {
            (paint.IsStroke, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (true, width, SKStrokeCap.Round, SKStrokeJoin.Round);
            _canvas.DrawPath(path, paint);
        });
    }

    /// <summary>Light that falls off softly round a point.</summary>
    public void Glow(float x, float y, float radius, Ink ink, float flatten = 1) => At(x, y, new Vector2(1, flatten), 0, () =>
        Disc(0, 0, radius,
            Ink.Around(0, 0, radius, ink, ink.Faded(0.62f), ink.Faded(0.3f), ink.Faded(0.12f), ink.Faded(0.03f), ink.Faded(0)).Light));

    public void At(float x, float y, float scale, float degrees, Action paint) => At(x, y, new Vector2(scale), degrees, paint);

    public void At(float x, float y, Vector2 scale, float degrees, Action paint)
    {
        _canvas.Save();
        // Skia applies the last transform to the points first, so shapes are scaled, then turned,
        // then moved. With scale 2, 90 degrees and place (10, 10), the point (1, 0) goes to (2,
        // 0), then (0, 2), then (10, 12).
        _canvas.Translate(x, y);
        _canvas.RotateDegrees(degrees);
        _canvas.Scale(scale.X, scale.Y);
        paint();
        _canvas.Restore();
    }

    /// <summary>Paints twice, the second time mirrored about the picture's middle.</summary>
    public void BothSides(Action paint)
    {
        paint();
        // Maps x to Width - x, so 76 lands on 180 in a picture 256 wide. The callback runs afresh,
        // so random numbers drawn in it differ between the two sides.
        At(Width, 0, new Vector2(-1, 1), 0, paint);
    }

    public void Inside(string shape, Action paint)
    {
        using SKPath path = SKPath.ParseSvgPathData(shape);
        _canvas.Save();
        // The outline is read in the current transform and narrows any clip already set; it cannot
        // widen one.
        _canvas.ClipPath(path, antialias: true);
        paint();
        _canvas.Restore();
    }

    /// <summary>Paints on a sheet of its own, which is laid on out of focus by so much.</summary>
    public void Layer(float blur, Action paint, float opacity = 1)
    {
        using SKImageFilter? softening = blur > 0 ? SKImageFilter.CreateBlur(blur, blur, SKShaderTileMode.Clamp) : null;
        // Opacity applies to the finished sheet, not to each shape, so overlapping shapes on it do
        // not show through one another.
        using var sheet = new SKPaint { ImageFilter = softening, Color = Ink.White.Faded(opacity).Colour };
        _canvas.SaveLayer(sheet);
        paint();
        _canvas.Restore();
    }

    /// <summary>
    /// Colours a band of the picture point by point, at the middle of cells that are <paramref name="cell"/> pixels wide.
    /// </summary>
    public void Field(float top, float bottom, int cell, Func<float, float, Color> colourAt)
    {
        // The cast comes before the division, so both counts round down. The small image is
        // stretched over the whole band afterwards, which covers any remainder.
        int columns = Width / cell, rows = (int)(bottom - top) / cell;
        byte[] rgba = new byte[columns * rows * 4];
        for (int i = 0; i < columns * rows; i++)
        {
            // With 100 columns and cells of 4, i = 205 is column 5 of row 2, sampled at x = 22 and
            // 10 below the top.
            Color colour = colourAt((i % columns + 0.5f) * cell, top + (i / columns + 0.5f) * cell);
            (rgba[4 * i], rgba[4 * i + 1], rgba[4 * i + 2], rgba[4 * i + 3]) = colour.ToBytes();
        }

        using SKImage image = SKImage.FromPixelCopy(new SKImageInfo(columns, rows, SKColorType.Rgba8888, SKAlphaType.Unpremul), rgba);
        // Linear sampling blends neighbouring cells, so a coarse grid costs fewer calls to
        // colourAt and still gives smooth colour.
        _canvas.DrawImage(image, new SKRect(0, top, Width, bottom), new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>Shows what is painted above a waterline upside down below it.</summary>
    public void Reflect(float waterline, float opacity, float blurX, float blurY)
    {
        using SKImage above = SKImage.FromPixelCopy(_pixels.PeekPixels()).Subset(new SKRectI(0, 0, Width, (int)waterline));
        using SKImageFilter ripple = SKImageFilter.CreateBlur(blurX, blurY, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = ripple, Color = Ink.White.Faded(opacity).Colour };
        // The flip maps y to 2 * waterline - y, so a row 10 above the line appears 10 below it.
        // The clip stops the blurred copy from spilling over the line.
        Inside($"M0 {waterline} H{Width} V{Height} H0Z", () =>
            At(0, 2 * waterline, new Vector2(1, -1), 0, () => _canvas.DrawImage(above, 0, 0, SKSamplingOptions.Default, paint)));
    }

    /// <summary>Lets the bright parts bleed into their surroundings, as they do through a soft lens.</summary>
    public void Diffuse(float strength)
    {
        using SKImage sharp = SKImage.FromPixelCopy(_pixels.PeekPixels());
        using SKImageFilter blur = SKImageFilter.CreateBlur(18, 18, SKShaderTileMode.Clamp);
        // Lighten keeps the larger value of each channel, so on an opaque picture the blurred copy
        // spreads highlights without dulling dark or sharp parts.
        using var paint = new SKPaint { ImageFilter = blur, BlendMode = SKBlendMode.Lighten, Color = Ink.White.Faded(strength).Colour };
        _canvas.DrawImage(sharp, 0, 0, SKSamplingOptions.Default, paint);
    }

    /// <summary>Stretches another picture over this one.</summary>
    public void Cover(Easel other)
    {
        using SKImage image = SKImage.FromPixels(other._pixels.PeekPixels());
        // The image shares the other easel's pixels instead of copying them, so that easel must
        // stay undisposed until this returns. Proportions are not kept if the two differ.
        _canvas.DrawImage(image, new SKRect(0, 0, Width, Height), new SKSamplingOptions(SKFilterMode.Linear));
    }

    public Texture2D ToTexture()
    {
        var texture = new Texture2D(Width, Height, mipmaps: true) { Wrap = TextureWrap.Clamp };
        texture.SetData(Rgba);
        // Reverses the row order in place, so the bottom row comes first; 4 * Width is the number
        // of bytes in a row.
        ImageCodec.FlipRows(texture.Data, 4 * Width);
        return texture;
    }

    public void Save(string path)
    {
        using SKData file = _pixels.Encode(path.EndsWith(".png") ? SKEncodedImageFormat.Png : SKEncodedImageFormat.Jpeg, 94);
        File.WriteAllBytes(path, file.ToArray());
    }

    /// <summary>Saves the middle square, scaled down smoothly, as a PNG file.</summary>
    public void SaveThumbnail(string path, int side)
    {
        int square = Math.Min(_pixels.Width, _pixels.Height);
        using var middle = new SKBitmap();
        // The subset is a view of the same pixels, not a copy. For 1920 by 1080 it is a square of
        // 1080 that starts at x = 420, y = 0.
        _pixels.ExtractSubset(middle, SKRectI.Create((_pixels.Width - square) / 2, (_pixels.Height - square) / 2, square, square));
        using SKBitmap small = middle.Resize(new SKSizeI(side, side), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        using SKData file = small.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, file.ToArray());
    }

    public void Dispose()
    {
        // The canvas goes first, because it draws into memory that the bitmap owns.
        _canvas.Dispose();
        _pixels.Dispose();
    }

    private static void Draw(Ink ink, float blur, Action<SKPaint> draw)
    {
        using SKMaskFilter? softening = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        // Where there is a gradient, it supplies the colours and only the alpha of Colour still
        // counts, which is how Faded works on gradients. The mask filter blurs the edge of the
        // shape, not the colours within it.
        using var paint = new SKPaint { Color = ink.Colour, Shader = ink.Gradient, BlendMode = ink.Blend, MaskFilter = softening };
        (paint.IsAntialias, paint.IsDither) = (true, ink.Gradient is not null);
        draw(paint);
    }
}
