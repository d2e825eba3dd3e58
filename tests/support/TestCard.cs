using SkiaSharp;

namespace Velto.Testing;

/// <summary>A picture with a word in it and four colours around that, from which any turn or mirroring can be read.</summary>
public static class TestCard
{
    /// <summary>The initials of the colours of the top left, top right, bottom left and bottom right quarter.</summary>
    public const string Upright = "RGBY";
    public const string Mirrored = "GRYB";

    private static readonly (char Initial, SKColor Color)[] Quarters =
        [('R', SKColors.Red), ('G', SKColors.Lime), ('B', SKColors.Blue), ('Y', SKColors.Yellow)];

    /// <summary>RGBA, top row first.</summary>
    public static byte[] Pixels(int width, int height)
    {
        using SKBitmap card = Draw(width, height);
        return card.Bytes;
    }

    public static string Save(string path, int width, int height)
    {
        using SKBitmap card = Draw(width, height);
        using SKData png = card.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
        return path;
    }

    /// <summary>The quarters' initials, given the colour at fractions from the top left corner; "?" for any other colour.</summary>
    public static string Read(Func<float, float, Color> colorAt) =>
        string.Concat(Enumerable.Range(0, 4).Select(i => InitialOf(colorAt(0.25f + i % 2 * 0.5f, 0.2f + i / 2 * 0.6f))));

    public static string Read(byte[] rgbaTopDown, int width, int height) => Read((x, y) =>
    {
        int at = ((int)(y * height) * width + (int)(x * width)) * 4;
        return new Color(rgbaTopDown[at] / 255f, rgbaTopDown[at + 1] / 255f, rgbaTopDown[at + 2] / 255f, 1);
    });

    private static char InitialOf(Color seen) => Quarters
        .Where(quarter => Vector3.Distance(
            new Vector3(seen.R, seen.G, seen.B), new Vector3(quarter.Color.Red, quarter.Color.Green, quarter.Color.Blue) / 255) < 0.1f)
        .Select(quarter => quarter.Initial)
        .FirstOrDefault('?');

    private static SKBitmap Draw(int width, int height)
    {
        var card = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        using var canvas = new SKCanvas(card);
        using var paint = new SKPaint();
        for (int i = 0; i < Quarters.Length; i++)
        {
            paint.Color = Quarters[i].Color;
            canvas.DrawRect(i % 2 * width / 2f, i / 2 * height / 2f, width / 2f, height / 2f, paint);
        }

        using var font = new SKFont(SKTypeface.Default, Math.Min(width, height) / 5f);
        paint.Color = SKColors.Black;
        canvas.DrawText("Velto", width / 2f, height * 0.55f, SKTextAlign.Center, font, paint);
        return card;
    }
}
