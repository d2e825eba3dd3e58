using SkiaSharp;
using Velto.Media;

namespace Velto.Testing;

/// <summary>The sample people as the tracker gets them from a phone held upright: mirrored, 480 x 640, thirty pictures a second.</summary>
public static class Selfies
{
    public const int Width = 480;
    public const int Height = 640;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>The pictures of a sample such as "thanks.mkv".</summary>
    public static IEnumerable<VideoPicture> Of(string sample) => ClipReader.Pictures(Samples.File($"people/{sample}")).Select(picture =>
    {
        float scale = (float)Height / picture.Height;
        return picture.Moved(SKMatrix.CreateScaleTranslation(-scale, scale, (Width + picture.Width * scale) / 2, 0));
    });

    public static VideoPicture Flipped(this VideoPicture picture) => picture.Moved(SKMatrix.CreateScale(-1, 1, Width / 2f, 0));

    public static VideoPicture TurnedClockwise(this VideoPicture picture, float degrees) =>
        picture.Moved(SKMatrix.CreateRotationDegrees(degrees, Width / 2f, Height / 2f));

    /// <summary>A new picture, in which <paramref name="paintOver"/> may draw on the moved one.</summary>
    public static VideoPicture Moved(this VideoPicture picture, SKMatrix move, Action<SKCanvas>? paintOver = null)
    {
        using var source = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888), picture.Rgba);
        using var target = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888));
        using var canvas = new SKCanvas(target);
        canvas.Clear(SKColors.Gray);
        canvas.SetMatrix(move);
        canvas.DrawImage(source, 0, 0, Smooth);
        canvas.ResetMatrix();
        paintOver?.Invoke(canvas);
        return new VideoPicture(target.Bytes, Width, Height);
    }

    public static byte[] BottomRowFirst(this VideoPicture picture) =>
        [.. picture.Rgba.Chunk(picture.Width * 4).Reverse().SelectMany(row => row)];

    public static Texture2D ToTexture(this VideoPicture picture)
    {
        var texture = new Texture2D(picture.Width, picture.Height);
        texture.SetData(picture.BottomRowFirst());
        return texture;
    }

    /// <summary>Paints a shut eyelid over the eye between two corners, in the colour of the cheek below it.</summary>
    public static VideoPicture WithEyeShut(this VideoPicture picture, Vector3 corner, Vector3 otherCorner)
    {
        Vector3 centre = (corner + otherCorner) / 2;
        float width = Vector3.Distance(corner, otherCorner);
        int cheek = ((int)(centre.Y + width * 0.7f) * Width + (int)centre.X) * 4;
        using var lid = new SKPaint
        {
            Color = new SKColor(picture.Rgba[cheek], picture.Rgba[cheek + 1], picture.Rgba[cheek + 2]),
            MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 20),
        };
        using var lashes = new SKPaint { Color = new SKColor(50, 30, 25), IsStroke = true, StrokeWidth = width / 12, IsAntialias = true };
        return picture.Moved(SKMatrix.Identity, canvas =>
        {
            canvas.DrawOval(centre.X, centre.Y - width * 0.05f, width * 0.7f, width * 0.38f, lid);
            var oval = SKRect.Create(centre.X - width / 2, centre.Y - width * 0.15f, width, width * 0.3f);
            canvas.DrawArc(oval, 0, 180, useCenter: false, lashes);
        });
    }

    /// <summary>Paints the eye between two corners anew, with its iris at a fraction of the way from the first to the second.</summary>
    public static VideoPicture WithIrisAt(this VideoPicture picture, Vector3 corner, Vector3 otherCorner, float fraction)
    {
        Vector3 centre = (corner + otherCorner) / 2;
        float width = Vector3.Distance(corner, otherCorner);
        var opening = SKRect.Create(centre.X - width / 2, centre.Y - width / 4, width, width * 0.38f);
        using var eye = new SKRoundRect(opening, opening.Width, opening.Height);
        using var iris = new SKPaint { Color = new SKColor(45, 35, 30), IsAntialias = true };
        return picture.Moved(SKMatrix.Identity, canvas =>
        {
            canvas.ClipRoundRect(eye, antialias: true);
            canvas.DrawColor(new SKColor(215, 205, 200));
            canvas.DrawCircle(Vector3.Lerp(corner, otherCorner, fraction).X, centre.Y - width * 0.07f, width * 0.22f, iris);
        });
    }
}
