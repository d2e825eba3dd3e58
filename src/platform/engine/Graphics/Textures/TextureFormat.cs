/*
 * Converts single pixels between their stored bytes and vectors with channels from 0 to 1, which
 * lets Texture2D read, write and change formats through one path, using spans cut to
 * BytesPerPixel.
 */
using System.Buffers.Binary;

namespace Velto.Engine;

public enum TextureFormat
{
    Rgba32,
    Rgb24,
    Rgb565,
    Rg16,
    R8,
}

/// <summary>How one pixel of each format lies in memory.</summary>
public static class TextureFormats
{
    public static int BytesPerPixel(this TextureFormat format) => format switch
    {
        TextureFormat.Rgba32 => 4,
        TextureFormat.Rgb24 => 3,
        TextureFormat.R8 => 1,
        _ => 2,
    };

    internal static Vector4 Read(this TextureFormat format, ReadOnlySpan<byte> pixel)
    {
        if (format == TextureFormat.Rgb565)
        {
            int bits = BinaryPrimitives.ReadUInt16LittleEndian(pixel);
            return new Vector4((bits >> 11) / 31f, (bits >> 5 & 63) / 63f, (bits & 31) / 31f, 1);
        }

        // The span's length stands for the channel count, so it must cover exactly one pixel; an
        // R8 byte of 51 reads as (0.2, 0, 0, 1).
        int count = pixel.Length;
        return new Vector4(pixel[0], count > 1 ? pixel[1] : 0, count > 2 ? pixel[2] : 0, count > 3 ? pixel[3] : 255) / 255;
    }

    internal static void Write(this TextureFormat format, Span<byte> pixel, Vector4 color)
    {
        // Without this, a channel above 1 would spill into its neighbour's bits in Rgb565.
        color = Vector4.Clamp(color, Vector4.Zero, Vector4.One);
        if (format == TextureFormat.Rgb565)
        {
            int bits = (int)(color.X * 31 + 0.5f) << 11 | (int)(color.Y * 63 + 0.5f) << 5 | (int)(color.Z * 31 + 0.5f);
            BinaryPrimitives.WriteUInt16LittleEndian(pixel, (ushort)bits);
            return;
        }

        color = color * 255 + new Vector4(0.5f);
        for (int channel = 0; channel < pixel.Length; channel++)
        {
            pixel[channel] = (byte)color[channel];
        }
    }
}
