using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velto.Rendering;

/// <summary>Keeps textures as Skia images for as long as the textures live.</summary>
internal sealed class PictureCache
{
    private static readonly SKSamplingOptions Bilinear = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Trilinear = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private readonly ConditionalWeakTable<Texture, Entry> _entries = [];
    private byte[] _readBack = [];

    /// <param name="scale">Painted pixels for each of the texture's.</param>
    public unsafe (SKImage Image, SKSamplingOptions Sampling) Get(Texture texture, float scale)
    {
        Entry entry = _entries.GetOrCreateValue(texture);
        if (entry.Image is null || entry.Version != texture.Version || scale > entry.Scale * 1.01f)
        {
            // Copying a camera's every frame and making its mip maps would cost far more than the small window it is shown in.
            bool moving = entry.Image is not null && entry.Version != texture.Version;
            entry.Image?.Dispose();
            fixed (byte* pixels = PixelsOf(texture))
            {
                var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var source = new SKPixmap(info, (nint)pixels);
                entry.Image = Resized(source, moving ? Math.Min(1, scale * 2) : 1);
            }

            (entry.Version, entry.Moving, entry.Scale) = (texture.Version, moving, moving ? scale : float.PositiveInfinity);
        }

        return (entry.Image, entry.Moving ? Bilinear : Trilinear);
    }

    private static SKImage Resized(SKPixmap source, float scale)
    {
        int Side(int pixels) => Math.Max(1, (int)MathF.Ceiling(pixels * scale));
        using var copy = new SKBitmap(Side(source.Width), Side(source.Height), SKColorType.Rgba8888, SKAlphaType.Premul);
        using SKPixmap target = copy.PeekPixels();
        source.ScalePixels(target, Bilinear);
        copy.SetImmutable();
        return SKImage.FromBitmap(copy);
    }

    private byte[] PixelsOf(Texture texture)
    {
        if (texture is not RenderTexture drawn)
        {
            return ((Texture2D)texture).ToRgba();
        }

        if (_readBack.Length < drawn.ByteCount)
        {
            _readBack = new byte[drawn.ByteCount];
        }

        drawn.ReadPixels(_readBack);
        return _readBack;
    }

    private sealed class Entry
    {
        public SKImage? Image { get; set; }

        public int Version { get; set; }

        public bool Moving { get; set; }

        /// <summary>The largest scale at which the image is sharp.</summary>
        public float Scale { get; set; }
    }
}
