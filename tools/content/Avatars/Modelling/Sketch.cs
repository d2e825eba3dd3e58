/*
 * Paints filled, stroked and faded shapes into a bitmap and gives it out as a PNG. The constructor
 * sets one canvas transform from the painted area to pixels, so that callers give coordinates and
 * line widths in the model's measures. The static methods turn points and sizes into path text,
 * which Fill, Line and Fade hand to Draw. At and Inside change the canvas only while their
 * callback paints. Call ToPng before Dispose, which releases the pixels.
 */
using System.Text;
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A texture being painted in the model's own measures, y up. Shapes are SVG path data.</summary>
internal sealed class Sketch : IDisposable
{
    private readonly PaintArea _area;
    private readonly SKBitmap _bitmap;
    private readonly SKCanvas _canvas;

    public Sketch(int width, int height, PaintArea area, SKColor ground)
    {
        _area = area;
        _bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_bitmap);
        _canvas.Clear(ground);
        // Skia applies the transform added last first, so a point is shifted by the area's left
        // and top and then scaled; the negative height turns y up into rows that run down. For 256
        // by 64 pixels over (-1, -50) to (101, 50), x = -1 lands on column 0, y = 50 on row 0 and
        // y = -50 on row 64.
        _canvas.Scale(width / (area.Right - area.Left), -height / (area.Top - area.Bottom));
        _canvas.Translate(-area.Left, -area.Top);
    }

    public static string Polygon(IEnumerable<Vector2> points) =>
        new StringBuilder("M").AppendJoin(" L", points.Select(point => $"{point.X:F3} {point.Y:F3}")).Append('Z').ToString();

    public static string Box(float left, float bottom, float right, float top) => $"M{left} {bottom} H{right} V{top} H{left}Z";

    /// <summary>
    /// Starts at the leftmost point and goes round in two half turns, because an SVG arc that ends
    /// where it starts draws nothing.
    /// </summary>
    public static string Oval(float x, float y, float radiusX, float radiusY) =>
        $"M{x - radiusX} {y} a{radiusX} {radiusY} 0 1 0 {2 * radiusX} 0 a{radiusX} {radiusY} 0 1 0 {-2 * radiusX} 0Z";

    public void Fill(string shape, SKColor colour, float blur = 0) => Draw(shape, new SKPaint { Color = colour }, blur);

    public void Line(string shape, SKColor colour, float width, float blur = 0) =>
        Draw(shape, new SKPaint { Color = colour, IsStroke = true, StrokeWidth = width, StrokeCap = SKStrokeCap.Round }, blur);

    /// <summary>Fills a shape with colours spread evenly between two points.</summary>
    public void Fade(string shape, (float X, float Y) from, (float X, float Y) to, params SKColor[] colours)
    {
        using SKShader shader = SKShader.CreateLinearGradient(new(from.X, from.Y), new(to.X, to.Y), colours, SKShaderTileMode.Clamp);
        Draw(shape, new SKPaint { Shader = shader }, 0);
    }

    /// <summary>Paints with the origin moved, and mirrored when <paramref name="scaleX"/> is negative.</summary>
    public void At(float x, float y, float scaleX, Action paint)
    {
        _canvas.Save();
        // The move comes before the scale, so x and y themselves are not mirrored: with x = 30 and
        // scaleX = -1, a point painted at 5 lands on 25.
        _canvas.Translate(x, y);
        _canvas.Scale(scaleX, 1);
        paint();
        _canvas.Restore();
    }

    public void Inside(string shape, Action paint)
    {
        using SKPath path = SKPath.ParseSvgPathData(shape);
        _canvas.Save();
        _canvas.ClipPath(path, antialias: true);
        paint();
        _canvas.Restore();
    }

    /// <summary>Lays a picture over the whole sketch.</summary>
    public void Cover(Texture2D picture)
    {
        var format = new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var image = SKImage.FromPixelCopy(format, picture.ToRgba());

        // The picture's first row is its bottom, which suits a canvas with y up.
        _canvas.DrawImage(image, new SKRect(_area.Left, _area.Bottom, _area.Right, _area.Top), new SKSamplingOptions(SKFilterMode.Linear));
    }

    public byte[] ToPng()
    {
        using SKPixmap pixels = _bitmap.PeekPixels();
        using SKData data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3))!;
        return data.ToArray();
    }

    public void Dispose()
    {
        _canvas.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>
    /// Takes over the paint and disposes it, so callers pass a new one each time. Text that does
    /// not parse as a path throws, and a blur of 0 leaves the edge sharp.
    /// </summary>
    private void Draw(string shape, SKPaint paint, float blur)
    {
        using (paint)
        {
            using SKPath path = SKPath.ParseSvgPathData(shape) ?? throw new ArgumentException($"Not a path: {shape}");
            using SKMaskFilter? soften = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
            paint.IsAntialias = true;
            paint.MaskFilter = soften;
            _canvas.DrawPath(path, paint);
        }
    }
}
