/*
 * Converts between picture files, whose rows run from the top, and the bottom-first RGBA bytes
 * used elsewhere. Decode checks the size in the header, reads the pixels, turns them upright and
 * only then flips the rows. Encode does the reverse for PNG and JPEG on a private copy, with the
 * format passed in as a function. Unreadable pictures give null or 0, while a failed encoding
 * throws.
 */
using SkiaSharp;

namespace Velto.Engine;

/// <summary>RGBA bytes, bottom row first, alpha not premultiplied.</summary>
public sealed record DecodedImage(byte[] Rgba, int Width, int Height);

/// <summary>Picture files to and from RGBA bytes with the bottom row first.</summary>
public static class ImageCodec
{
    // A few bytes of header can claim any size, so the claim is checked before memory is set aside for it.
    private const long MaxPixels = 8192 * 8192;

    public static unsafe DecodedImage? Decode(ReadOnlySpan<byte> file)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec? codec = SKCodec.Create(data);
        // The product is taken as a long so that it cannot overflow before it is compared with the
        // limit.
        if (codec?.Info is not { Width: > 0 and <= Texture.MaxSide and int width, Height: > 0 and <= Texture.MaxSide and int height }
            || (long)width * height > MaxPixels)
        {
            return null;
        }

        // At the limit of 67,108,864 pixels this is 268,435,456 bytes, which still fits an int.
        byte[] rgba = new byte[width * height * 4];
        fixed (byte* pixels = rgba)
        {
            // Anything but full success is refused, so a file cut short gives null rather than
            // half a picture.
            if (codec.GetPixels(Layout(width, height), (nint)pixels) != SKCodecResult.Success)
            {
                return null;
            }
        }

        // Upright counts rows from the top, so it must run before the flip. It may also swap width
        // and height, which is why the row length below comes from its result.
        DecodedImage image = Upright(new DecodedImage(rgba, width, height), codec.EncodedOrigin);
        FlipRows(image.Rgba, image.Width * 4);
        return image;
    }

    /// <summary>What decoding would cost, from the header alone; 0 when the bytes hold no picture.</summary>
    public static unsafe long CountPixels(ReadOnlySpan<byte> file)
    {
        // The data wraps the caller's bytes without a copy, so they must stay pinned until the
        // codec and data are disposed at the end of this block.
        fixed (byte* bytes = file)
        {
            using SKData data = SKData.Create((nint)bytes, file.Length);
            using SKCodec? codec = SKCodec.Create(data);
            // Decode's limits are not applied here, so the count can exceed what Decode accepts.
            return codec is null ? 0 : (long)codec.Info.Width * codec.Info.Height;
        }
    }

    public static byte[] EncodePng(ReadOnlySpan<byte> rgba, int width, int height) =>
        Encode(rgba, width, height, pixmap => pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, 3)));

    public static byte[] EncodeJpeg(ReadOnlySpan<byte> rgba, int width, int height, int quality) =>
        Encode(rgba, width, height, pixmap => pixmap.Encode(SKEncodedImageFormat.Jpeg, quality));

    /// <summary>Turns a picture upside down in place.</summary>
    public static void FlipRows(Span<byte> pixels, int rowBytes)
    {
        Span<byte> spare = new byte[rowBytes];
        // Swaps rows from both ends inwards. With three rows, the first and last change places and
        // the middle one stays; an empty span never enters the loop.
        for (int low = 0, high = pixels.Length - rowBytes; low < high; low += rowBytes, high -= rowBytes)
        {
            pixels.Slice(low, rowBytes).CopyTo(spare);
            pixels.Slice(high, rowBytes).CopyTo(pixels[low..]);
            spare.CopyTo(pixels[high..]);
        }
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private static unsafe byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height, Func<SKPixmap, SKData?> encode)
    {
        // Copied because the flip works in place and the input is read-only. Surplus bytes are
        // ignored, and too few make the slice throw.
        byte[] topDown = rgba[..(width * height * 4)].ToArray();
        FlipRows(topDown, width * 4);
        fixed (byte* pixels = topDown)
        {
            using var pixmap = new SKPixmap(Layout(width, height), (nint)pixels);
            using SKData file = encode(pixmap) ?? throw new InvalidOperationException("The picture could not be encoded.");
            return file.ToArray();
        }
    }

    /// <summary>A camera stores a photo as its sensor lay, and notes which corner the first pixel belongs in.</summary>
    private static DecodedImage Upright(DecodedImage stored, SKEncodedOrigin origin)
    {
        if (origin is SKEncodedOrigin.TopLeft)
        {
            return stored;
        }

        // The origins from LeftTop on are those whose stored rows become columns, so width and
        // height change places.
        bool onItsSide = origin >= SKEncodedOrigin.LeftTop;
        bool fromRight = origin is SKEncodedOrigin.TopRight or SKEncodedOrigin.BottomRight or SKEncodedOrigin.RightTop
            or SKEncodedOrigin.RightBottom;
        bool fromBottom = origin is SKEncodedOrigin.BottomLeft or SKEncodedOrigin.BottomRight or SKEncodedOrigin.LeftBottom
            or SKEncodedOrigin.RightBottom;
        (int width, int height) = onItsSide ? (stored.Height, stored.Width) : (stored.Width, stored.Height);
        byte[] rgba = new byte[stored.Rgba.Length];
        for (int i = 0; i < width * height; i++)
        {
            (int row, int column) = Math.DivRem(i, stored.Width);
            (int x, int y) = onItsSide ? (row, column) : (column, row);
            // Take a stored picture 3 wide and 2 high with origin RightTop, so the result is 2
            // wide and 3 high. Pixel 0 has x = 0, y = 0, mirrored to x = 1: place 1, the top
            // right. Pixel 2, the end of the first row, has y = 2 and goes to 2 * 2 + 1 = 5, the
            // bottom right.
            int place = (fromBottom ? height - 1 - y : y) * width + (fromRight ? width - 1 - x : x);
            stored.Rgba.AsSpan(i * 4, 4).CopyTo(rgba.AsSpan(place * 4));
        }

        return new DecodedImage(rgba, width, height);
    }
}
