/*
 * Converts pixels between RGBA bytes and 4:2:0 planes in integer arithmetic, with factors scaled
 * by 256 and shifted back by 8 bits. Each block of 2 x 2 pixels shares one U and one V. Both
 * directions keep the row order and write into the caller's buffer.
 */
namespace Velto.Engine;

/// <summary>Converts between RGBA and the 4:2:0 layouts, in BT.601 with the video range.</summary>
public static class Yuv
{
    public static int ByteCount(int width, int height) => width * height * 3 / 2;

    /// <param name="chromaStep">Bytes from one U or V value to the next: 2 where they alternate in one plane.</param>
    public static void ToRgba(
        ReadOnlySpan<byte> yPlane, ReadOnlySpan<byte> uPlane, ReadOnlySpan<byte> vPlane, int chromaStep,
        int width, int height, Span<byte> rgba)
    {
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // At an odd size the last column or row borrows the chroma of the block before it:
                // at width 5, x = 4 is cut to 3 and reads column 1.
                int chroma = (Math.Min(y, height - 2) / 2 * (width / 2) + Math.Min(x, width - 2) / 2) * chromaStep;
                // The added 128 makes the later shift round to nearest; Y = 235 gives 65390, which
                // narrows to 255.
                int luma = 298 * (yPlane[y * width + x] - 16) + 128;
                int u = uPlane[chroma] - 128;
                int v = vPlane[chroma] - 128;
                Span<byte> pixel = rgba.Slice((y * width + x) * 4, 4);
                pixel[0] = Narrow(luma + 409 * v);
                pixel[1] = Narrow(luma - 100 * u - 208 * v);
                pixel[2] = Narrow(luma + 516 * u);
                pixel[3] = 255;
            }
        }
    }

    /// <summary>The width and the height are even.</summary>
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
                // The pixel with even x and y alone supplies its block's chroma; nothing is
                // averaged.
                if (((x | y) & 1) == 0)
                {
                    int chroma = lumaSize + y / 2 * (width / 2) + x / 2;
                    i420[chroma] = (byte)(((-38 * r - 74 * g + 112 * b + 128) >> 8) + 128);
                    i420[chroma + lumaSize / 4] = (byte)(((112 * r - 94 * g - 18 * b + 128) >> 8) + 128);
                }
            }
        }
    }

    private static byte Narrow(int scaled) => (byte)Math.Clamp(scaled >> 8, 0, 255);
}
