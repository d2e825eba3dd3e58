using System.Buffers;
using System.Drawing;
using SkiaSharp;

namespace Velto.Media;

/// <summary>
/// A pushed frame's pixels as they were during the push. Taking one is a plain copy into pooled memory, so the pushing thread pays
/// little; cropping, scaling, turning and mirroring can follow on another.
/// </summary>
public sealed class FrameSnapshot : IDisposable
{
    private const int MaxSide = 8192;

    private readonly Size _size;
    private readonly int _stride;
    private readonly PixelCode _code;
    private byte[] _pixels;

    private FrameSnapshot(FrameHeader header, Size size, int stride, PixelCode code)
    {
        (Header, _size, _stride, _code) = (header, size, stride, code);
        _pixels = ArrayPool<byte>.Shared.Rent(ByteCount(size, stride, code));
    }

    public FrameHeader Header { get; }

    /// <summary>
    /// Null when the header cannot be read, its texture is gone, or the buffer is too short. A texture is read on the main thread.
    /// </summary>
    public static FrameSnapshot? Take(ReadOnlySpan<byte> header, ReadOnlySpan<byte> buffer, PixelCode code) =>
        FrameHeader.Parse(header) is { } parsed ? Take(parsed, buffer, code) : null;

    public static FrameSnapshot? Take(FrameHeader header, ReadOnlySpan<byte> buffer, PixelCode code) =>
        !IsUsable(header) ? null : header.IsTexture ? OfTexture(header) : OfPixels(header, buffer, code);

    /// <summary>
    /// Does not wait for a render texture's drawing: its snapshot follows in a later frame, unless the texture is destroyed first.
    /// False where <see cref="Take(FrameHeader, ReadOnlySpan{byte}, PixelCode)"/> gives null.
    /// </summary>
    public static bool TakeLater(FrameHeader header, ReadOnlySpan<byte> buffer, PixelCode code, Action<FrameSnapshot> taken)
    {
        if (IsUsable(header) && header.IsTexture && Texture.Find(header.TextureId) is RenderTexture texture)
        {
            FrameSnapshot pending = SizedFor(texture, header);
            texture.ReadPixelsLater(pending._pixels, wasRead => (wasRead ? taken : lost => lost.Dispose())(pending));
            return true;
        }

        if (Take(header, buffer, code) is not { } snapshot)
        {
            return false;
        }

        taken(snapshot);
        return true;
    }

    /// <summary>The pixels themselves where they are the upright picture of that size, bottom row first; otherwise empty.</summary>
    public ReadOnlySpan<byte> AsBottomUpRgba(Size size)
    {
        bool isWhole = Header.Crop.IsEmpty || Header.Crop == new RectangleF(0, 0, 1, 1);
        bool isUpright = Header is { IsTexture: true, IsBgra: false, Rotation: 0, Mirror: false };
        return isWhole && isUpright && size == _size ? _pixels.AsSpan(0, ByteCount(_size, _stride, _code)) : [];
    }

    /// <summary>
    /// Fills <paramref name="rgba"/>, top row first, with the upright picture. What does not fit that shape is cut off evenly.
    /// </summary>
    public unsafe void DrawUpright(Span<byte> rgba, Size size)
    {
        bool isYuv = _code != PixelCode.Rgba;
        byte[] source = isYuv ? ArrayPool<byte>.Shared.Rent(_size.Width * _size.Height * 4) : _pixels;
        if (isYuv)
        {
            ConvertYuv(source);
        }

        fixed (byte* from = source, to = rgba[..(size.Width * size.Height * 4)])
        {
            SKColorType order = Header.IsBgra ? SKColorType.Bgra8888 : SKColorType.Rgba8888;
            using SKImage image =
                SKImage.FromPixels(new SKImageInfo(_size.Width, _size.Height, order, SKAlphaType.Opaque), (nint)from, _stride * 4);
            using SKSurface surface =
                SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Opaque), (nint)to);
            Draw(image, surface.Canvas, size);
        }

        if (isYuv)
        {
            ArrayPool<byte>.Shared.Return(source);
        }
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(_pixels);
        _pixels = [];
    }

    private static bool IsUsable(FrameHeader header) =>
        header is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide, Stride: <= MaxSide } && header.Rotation % 90 == 0;

    private static FrameSnapshot SizedFor(Texture texture, FrameHeader header) =>
        new(header, new Size(texture.Width, texture.Height), texture.Width, PixelCode.Rgba);

    private static int ByteCount(Size size, int stride, PixelCode code) =>
        code == PixelCode.Rgba ? stride * size.Height * 4 : Yuv.ByteCount(size.Width, size.Height);

    private static FrameSnapshot? OfTexture(FrameHeader header)
    {
        if (Texture.Find(header.TextureId) is not { } texture)
        {
            return null;
        }

        FrameSnapshot snapshot = SizedFor(texture, header);
        (texture as RenderTexture)?.ReadPixels(snapshot._pixels);
        (texture as Texture2D)?.ToRgba().CopyTo(snapshot._pixels, 0);
        return snapshot;
    }

    private static FrameSnapshot? OfPixels(FrameHeader header, ReadOnlySpan<byte> buffer, PixelCode code)
    {
        var size = new Size(header.Width, header.Height);
        bool isEvenYuv = code is PixelCode.I420 or PixelCode.Nv12 or PixelCode.Nv21 && ((size.Width | size.Height) & 1) == 0;
        int stride = isEvenYuv ? size.Width : Math.Max(header.Stride, size.Width);
        int length = ByteCount(size, stride, code);
        if ((code != PixelCode.Rgba && !isEvenYuv) || buffer.Length < length)
        {
            return null;
        }

        var snapshot = new FrameSnapshot(header, size, stride, code);
        buffer[..length].CopyTo(snapshot._pixels);
        return snapshot;
    }

    private void ConvertYuv(Span<byte> rgba)
    {
        int luma = _size.Width * _size.Height;
        (int u, int v, int step) = _code switch
        {
            PixelCode.Nv12 => (luma, luma + 1, 2),
            PixelCode.Nv21 => (luma + 1, luma, 2),
            _ => (luma, luma + luma / 4, 1),
        };
        Yuv.ToRgba(_pixels, _pixels.AsSpan(u), _pixels.AsSpan(v), step, _size.Width, _size.Height, rgba);
    }

    /// <summary>A canvas applies its last transform first, so this reads upwards: flip, crop, scale, turn, mirror.</summary>
    private void Draw(SKImage image, SKCanvas canvas, Size size)
    {
        RectangleF crop = Header.Crop.IsEmpty ? new RectangleF(0, 0, 1, 1) : Header.Crop;
        Size unturned = Header.Rotation % 180 == 0 ? size : new Size(size.Height, size.Width);
        float scale = Math.Max(unturned.Width / (crop.Width * image.Width), unturned.Height / (crop.Height * image.Height));

        canvas.Translate(size.Width / 2f, size.Height / 2f);
        canvas.Scale(Header.Mirror ? -1 : 1, 1);
        canvas.RotateDegrees(Header.Rotation);
        canvas.Scale(scale);
        canvas.Translate(-(crop.X + crop.Width / 2) * image.Width, -(crop.Y + crop.Height / 2) * image.Height);
        if (Header.IsTexture)
        {
            // Row 0 of a texture is its bottom.
            canvas.Scale(1, -1, 0, image.Height / 2f);
        }

        using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(scale == 1 ? SKFilterMode.Nearest : SKFilterMode.Linear), copy);
    }
}
