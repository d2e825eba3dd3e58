using SkiaSharp;

namespace Velto.Media;

/// <summary>The coding of pictures on the wire.</summary>
public static class JpegPicture
{
    /// <summary>A few bytes can claim any size, so a received picture is measured before it is given memory.</summary>
    private const int MaxSide = 4096;

    public static byte[] Encode(SKBitmap picture, int quality)
    {
        using SKData data = picture.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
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
