using SkiaSharp;

namespace Velto.Testing;

/// <summary>
/// Wipes a filmed hand out of a picture: the skin within an ellipse, and a rim round it that holds its blurred edge, is
/// filled from what surrounds it, each pixel settling to the mean of its neighbours. Fingers are thin, so the fill comes from
/// close by and leaves little trace of them.
/// </summary>
internal static class SkinWipe
{
    private const int Rim = 4;
    private const int Rounds = 300;

    public static void Apply(VideoPicture picture, SKRectI box)
    {
        int width = box.Width, height = box.Height;
        float[] rgb = new float[width * height * 3];
        bool[] skin = new bool[width * height];
        for (int i = 0; i < skin.Length; i++)
        {
            int at = Index(picture, box, i);
            for (int channel = 0; channel < 3; channel++)
            {
                rgb[(i * 3) + channel] = picture.Rgba[at + channel];
            }

            skin[i] = IsSkin(picture.Rgba[at], picture.Rgba[at + 1], picture.Rgba[at + 2]) && InEllipse(i % width, i / width, width, height);
        }

        bool[] hole = Widened(skin, width, height);
        Fill(rgb, hole, width, height);
        for (int i = 0; i < hole.Length; i++)
        {
            for (int channel = 0; channel < 3 && hole[i]; channel++)
            {
                picture.Rgba[Index(picture, box, i) + channel] = (byte)MathF.Round(rgb[(i * 3) + channel]);
            }
        }
    }

    /// <summary>Warm and lighter in red than in green and blue, unlike the grey wall, the dark jumper and its red stripes.</summary>
    private static bool IsSkin(byte r, byte g, byte b) => r > 70 && r > g + 8 && g > b && r - b > 20;

    private static bool InEllipse(int x, int y, int width, int height) =>
        new Vector2((x - (width / 2f)) / (width / 2f), (y - (height / 2f)) / (height / 2f)).LengthSquared() < 1;

    private static int Index(VideoPicture picture, SKRectI box, int i) =>
        (((box.Top + (i / box.Width)) * picture.Width) + box.Left + (i % box.Width)) * 4;

    private static bool[] Widened(bool[] skin, int width, int height)
    {
        bool[] hole = new bool[skin.Length];
        for (int y = Rim; y < height - Rim; y++)
        {
            for (int x = Rim; x < width - Rim; x++)
            {
                hole[(y * width) + x] = Enumerable.Range(-Rim, (2 * Rim) + 1).Any(dy => Enumerable.Range(-Rim, (2 * Rim) + 1).Any(dx => skin[((y + dy) * width) + x + dx]));
            }
        }

        return hole;
    }

    private static void Fill(float[] rgb, bool[] hole, int width, int height)
    {
        for (int channel = 0; channel < 3; channel++)
        {
            float mean = Enumerable.Range(0, hole.Length).Where(i => !hole[i]).Average(i => rgb[(i * 3) + channel]);
            for (int i = 0; i < hole.Length; i++)
            {
                rgb[(i * 3) + channel] = hole[i] ? mean : rgb[(i * 3) + channel];
            }
        }

        for (int round = 0; round < Rounds; round++)
        {
            for (int i = width; i < hole.Length - width; i++)
            {
                for (int channel = 0; channel < 3 && hole[i]; channel++)
                {
                    int at = (i * 3) + channel;
                    rgb[at] = (rgb[at - 3] + rgb[at + 3] + rgb[at - (width * 3)] + rgb[at + (width * 3)]) / 4;
                }
            }
        }
    }
}
