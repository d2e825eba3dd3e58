using System.Runtime.InteropServices;

namespace Velto.Engine;

/// <summary>
/// Shows an upright picture as a phone's 4 : 3 sensor would see it, which lies on its side when the phone is held upright.
/// </summary>
/// <param name="RotationAngle">The clockwise turn, in degrees, that sets the sensor's picture upright: 0, 90 or 270.</param>
public readonly record struct PhoneSensor(int Width, int Height, int RotationAngle)
{
    /// <summary>The sensor that sees the largest centred part of the picture.</summary>
    public static PhoneSensor For(VideoPicture picture, bool isLandscape, bool isFrontFacing)
    {
        (int along, int across) = isLandscape ? (picture.Width, picture.Height) : (picture.Height, picture.Width);
        int width = Math.Min(along, across * 4 / 3);
        return new PhoneSensor(width, Math.Max(1, Math.Min(across, width * 3 / 4)), AngleFor(isLandscape, isFrontFacing));
    }

    public static int AngleFor(bool isLandscape, bool isFrontFacing) => isLandscape ? 0 : isFrontFacing ? 270 : 90;

    /// <summary>Writes what the sensor sees as RGBA bytes, bottom row first.</summary>
    public void Expose(VideoPicture picture, Span<byte> rgba)
    {
        ReadOnlySpan<uint> source = MemoryMarshal.Cast<byte, uint>(picture.Rgba);
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(rgba);
        (int width, int height) = RotationAngle == 0 ? (Width, Height) : (Height, Width);
        int stride = picture.Width;
        int topLeft = (picture.Height - height) / 2 * stride + (picture.Width - width) / 2;

        // The picture's pixel at the sensor's bottom left corner, and the steps to the sensor's right and up.
        (int corner, int right, int up) = RotationAngle switch
        {
            0 => (topLeft + (height - 1) * stride, 1, -stride),
            90 => (topLeft, stride, 1),
            _ => (topLeft + (height - 1) * stride + width - 1, -stride, -1),
        };
        for (int y = 0; y < Height; y++)
        {
            Span<uint> row = target.Slice(y * Width, Width);
            for (int x = 0, from = corner + y * up; x < row.Length; x++, from += right)
            {
                row[x] = source[from];
            }
        }
    }
}
