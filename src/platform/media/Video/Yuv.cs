/*
 * Works in integers, with weights scaled by 256, so sums get 128 for rounding before they are
 * shifted down by 8. Both directions use a full luma plane followed by one U and one V sample for
 * each 2x2 block, which is the size that ByteCount gives. ToRgba reads planar or interleaved
 * chroma, while ToI420 writes planar only.
 */
namespace Velto.Media;

/// <summary>Converts between RGBA and the 4:2:0 layouts, in BT.601 with the video range. Widths and heights are even.</summary>
internal static class Yuv
{
    public static int ByteCount(int width, int height) => width * height * 3 / 2;

    public static void ToRgba(ReadOnlySpan<byte> yuv, PixelCode layout, int width, int height, Span<byte> rgba)
    {
        int lumaSize = width * height;
        (int uStart, int vStart, int step) = layout switch
        {
            PixelCode.Nv12 => (lumaSize, lumaSize + 1, 2),
            PixelCode.Nv21 => (lumaSize + 1, lumaSize, 2),
            _ => (lumaSize, lumaSize + lumaSize / 4, 1),
        };
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // In a 4x4 Nv12 picture, pixel (3, 2) gives (1 * 2 + 1) * 2 = 6, so U is at 22 and
                // V at 23.
                int chroma = (y / 2 * (width / 2) + x / 2) * step;
                // Stretches the video range: 16 becomes 0 and 235 becomes 255 after the shift.
                int luma = 298 * (yuv[y * width + x] - 16) + 128;
                int u = yuv[uStart + chroma] - 128;
                int v = yuv[vStart + chroma] - 128;
                Span<byte> pixel = rgba.Slice((y * width + x) * 4, 4);
                pixel[0] = Narrow(luma + 409 * v);
                pixel[1] = Narrow(luma - 100 * u - 208 * v);
                pixel[2] = Narrow(luma + 516 * u);
                pixel[3] = 255;
            }
        }
    }

    public static void ToI420(ReadOnlySpan<byte> rgba, int rowBytes, int width, int height, Span<byte> i420)
    {
        int lumaSize = width * height;
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                ReadOnlySpan<byte> pixel = rgba.Slice(y * rowBytes + x * 4, 3);
                (int r, int g, int b) = (pixel[0], pixel[1], pixel[2]);
                i420[y * width + x] = (byte)(((66 * r + 129 * g + 25 * b + 128) >> 8) + 16);
                // The top left pixel alone gives its block's chroma; nothing is averaged.
                if (((x | y) & 1) == 0)
                {
                    int chroma = lumaSize + y / 2 * (width / 2) + x / 2;
                    // The weights add up to 0, so any grey gives 128, and the extremes are 16 and
                    // 240, which fit a byte.
                    i420[chroma] = (byte)(((-38 * r - 74 * g + 112 * b + 128) >> 8) + 128);
                    i420[chroma + lumaSize / 4] = (byte)(((112 * r - 94 * g - 18 * b + 128) >> 8) + 128);
                }
            }
        }
    }

    /// <summary>
    /// Strong chroma overshoots: luma 235 with V 240 gives a red of 434, which would wrap without
    /// the clamp.
    /// </summary>
    private static byte Narrow(int scaled) => (byte)Math.Clamp(scaled >> 8, 0, 255);
}
