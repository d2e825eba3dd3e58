using SkiaSharp;

namespace Velto.Media;

/// <summary>The coding of pictures on the wire.</summary>
public static class JpegPicture
{
    /// <summary>A few bytes can claim any size, so a received picture is measured before it is given memory.</summary>
    private const int MaxSide = 4096;

    /// <summary>Takes RGBA, top row first.</summary>
    public static unsafe byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, int quality)
    {
        fixed (byte* pixels = rgba[..(width * height * 4)])
        {
            using var pixmap = new SKPixmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)pixels);
            using SKData data =
                pixmap.Encode(SKEncodedImageFormat.Jpeg, quality) ?? throw new IOException("The picture cannot be encoded.");
            return data.ToArray();
        }
    }

    /// <summary>RGBA, top row first; null when the bytes are not a whole JPEG of a sensible size.</summary>
    public static SKBitmap? Decode(ReadOnlySpan<byte> jpeg)
    {
        using SKData data = SKData.CreateCopy(jpeg);
        using SKCodec? codec = SKCodec.Create(data);
        if (codec is not { EncodedFormat: SKEncodedImageFormat.Jpeg, Info: { Width: <= MaxSide, Height: <= MaxSide } size })
        {
            return null;
        }

        var picture = new SKBitmap(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        if (codec.GetPixels(picture.Info, picture.GetPixels()) == SKCodecResult.Success)
        {
            return picture;
        }

        picture.Dispose();
        return null;
    }
}
