using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Velto.Vision;

/// <summary>A camera picture: RGBA bytes, top row first.</summary>
public sealed class Picture
{
    public Picture(ReadOnlyMemory<byte> rgba, int width, int height)
    {
        Rgba = rgba[..CheckedLength(rgba.Length, width, height)];
        Width = width;
        Height = height;
    }

    public ReadOnlyMemory<byte> Rgba { get; }

    public int Width { get; }

    public int Height { get; }

    internal Vector2 Size => new(Width, Height);

    /// <summary>The smallest upright square that holds the whole picture.</summary>
    internal Crop Whole => new(Size / 2, Math.Max(Width, Height), 0);

    /// <summary>The bytes that a picture of this size takes, which must be no more than are available.</summary>
    internal static int CheckedLength(int available, int width, int height) =>
        width > 0 && height > 0 && (long)width * height <= available / 4
            ? width * height * 4
            : throw new ArgumentException($"{available} bytes are no RGBA picture of {width} x {height}.");

    /// <summary>
    /// Scales a crop into red, green and blue planes, from <paramref name="black"/> up to 1. Beyond the picture lies black.
    /// </summary>
    internal void Sample(Crop crop, int side, float black, Span<float> planes)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(Rgba.Span);
        Vector2 across = crop.Turn(new Vector2(crop.Size / side, 0));
        float gain = (1 - black) / 255;
        int area = side * side;
        for (int row = 0; row < side; row++)
        {
            // A pixel's centre lies half a pixel past its index, in the crop as in the picture.
            Vector2 at = crop.ToPicture(new Vector2(0.5f, row + 0.5f) / side) - new Vector2(0.5f);
            for (int i = row * side; i < (row + 1) * side; i++, at += across)
            {
                Vector4 colour = Blend(pixels, at) * gain + new Vector4(black);
                planes[i] = colour.X;
                planes[area + i] = colour.Y;
                planes[2 * area + i] = colour.Z;
            }
        }
    }

    private Vector4 Blend(ReadOnlySpan<uint> pixels, Vector2 at)
    {
        if (!(at.X >= 0 && at.Y >= 0 && at.X < Width - 1 && at.Y < Height - 1))
        {
            return Vector4.Zero;
        }

        int x = (int)at.X;
        int y = (int)at.Y;
        int first = y * Width + x;
        Vector4 upper = Vector4.Lerp(Widen(pixels[first]), Widen(pixels[first + 1]), at.X - x);
        Vector4 lower = Vector4.Lerp(Widen(pixels[first + Width]), Widen(pixels[first + Width + 1]), at.X - x);
        return Vector4.Lerp(upper, lower, at.Y - y);
    }

    private static Vector4 Widen(uint pixel) =>
        Vector128.ConvertToSingle(Vector128.WidenLower(Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte())).AsInt32()).AsVector4();
}
