using System.Text;
using SkiaSharp;

namespace Velto.Content.Stage;

/// <summary>Things that several pictures have in them. The shapes are about two units wide round the origin.</summary>
internal static class Motifs
{
    public const string Heart = "M0 .9 C-1.5 -.1 -.8 -1.3 0 -.45 C.8 -1.3 1.5 -.1 0 .9Z";
    public const string Crescent = "M.3 -.95 A1 1 0 1 0 .95 .3 A.78 .78 0 1 1 .3 -.95Z";
    public const string Star = "M0 -1 L.3 -.41 .95 -.31 .48 .16 .59 .81 0 .5 -.59 .81 -.48 .16 -.95 -.31 -.3 -.41Z";

    private const string Glint = "M0 -1 Q.07 -.07 .8 0 Q.07 .07 0 1 Q-.07 .07 -.8 0 Q-.07 -.07 0 -1Z";

    /// <summary>Points on a string that hangs between two nails, both ends included.</summary>
    public static Vector2[] Sagging(Vector2 from, Vector2 to, float sag, int count) =>
    [
        .. Enumerable.Range(0, count).Select(i => i / (count - 1f))
            .Select(t => Vector2.Lerp(from, to, t) + new Vector2(0, 4 * sag * t * (1 - t))),
    ];

    public static string Through(IEnumerable<Vector2> points) =>
        "M" + string.Join(" L", points.Select(point => $"{point.X:F1} {point.Y:F1}"));

    extension(Easel easel)
    {
        public void Sparkle(float x, float y, float size, Ink ink)
        {
            easel.Glow(x, y, size * 1.5f, ink.Faded(0.6f));
            easel.At(x, y, size, 0, () => easel.Fill(Glint, ink.Towards(Ink.White, 0.7f)));
        }

        /// <summary>Lights so far out of focus that they are discs with a slightly brighter rim.</summary>
        public void Bokeh(Rect area, int count, float radius, float strength, params Ink[] inks)
        {
            for (int i = 0; i < count; i++)
            {
                float x = area.X + easel.Any(0, area.Width), y = area.Y + easel.Any(0, area.Height), size = radius * easel.Any(0.3f, 1);
                Ink ink = easel.Pick(inks).Faded(strength * easel.Any(0.35f, 1));
                easel.Disc(x, y, size, Ink.Around(x, y, size, ink.Faded(0.7f), ink.Faded(0.7f), ink.Faded(0.8f), ink).Light, 1 + size / 22);
            }
        }

        public void Stars(Rect area, int count, float size)
        {
            for (int i = 0; i < count; i++)
            {
                float depth = easel.Any(0, 1), radius = size * (0.35f + MathF.Pow(easel.Any(0, 1), 6));
                Ink ink = easel.Pick(0xFFFFFF, 0xCFE2FF, 0xFFE9D6).Faded(easel.Any(0.4f, 1) * (1 - depth * depth));
                easel.Disc(area.X + easel.Any(0, area.Width), area.Y + depth * area.Height, radius, ink);
            }
        }

        /// <summary>A range of hills or mountains across the picture, standing on <paramref name="foot"/>.</summary>
        public void Ridge(float foot, Func<float, float> heightAt, Ink ink)
        {
            IEnumerable<Vector2> crest = Enumerable.Range(0, easel.Width / 4 + 1).Select(i => new Vector2(4 * i, foot - heightAt(4 * i)));
            easel.Fill($"{Through(crest)} V{foot} H0Z", ink);
        }

        /// <summary>A heaped cloud, built from its top down so that each lit billow stands before the shade of the one behind.</summary>
        public void Cumulus(float x, float foot, float width, float height, Ink lit, Ink shade) => easel.Layer(1.6f, () =>
        {
            const int Billows = 46;
            for (int i = 0; i < Billows; i++)
            {
                float down = MathF.Pow(i / (Billows - 1f), 0.75f), radius = height * easel.Any(0.1f, 0.2f);
                var middle = new Vector2(x + easel.Any(-1, 1) * width * (0.06f + 0.44f * down * down), foot - height * 0.85f * (1 - down));
                Ink top = lit.Towards(shade, down * easel.Any(0, 0.55f));
                Ink ink = Ink.Between(middle - new Vector2(0.5f, 1) * radius, middle + new Vector2(0.4f, 0.9f) * radius, top, top, shade);
                easel.Fill(easel.Clump(middle, radius, 2), ink);
            }

            easel.Wash(
                Ink.Down(foot - height * 0.3f, foot + height * 0.1f, Ink.White.Faded(0), Ink.White) with { Blend = SKBlendMode.DstOut });
        });

        /// <summary>The outline of a ball with ever smaller balls on its rim.</summary>
        public string Clump(Vector2 middle, float radius, int depth)
        {
            var shape = new StringBuilder($"M{middle.X - radius:F1} {middle.Y:F1} a{radius:F1} {radius:F1} 0 1 0 {2 * radius:F1} 0");
            shape.Append($" a{radius:F1} {radius:F1} 0 1 0 {-2 * radius:F1} 0Z");
            for (int i = 0; depth > 0 && i < 7; i++)
            {
                (float sin, float cos) = MathF.SinCos(easel.Any(0, MathF.Tau));
                shape.Append(
                    easel.Clump(middle + new Vector2(cos, 0.9f * sin) * radius * 0.85f, radius * easel.Any(0.25f, 0.45f), depth - 1));
            }

            return shape.ToString();
        }

        /// <summary>A glowing tube. The width is in the units of the shape.</summary>
        public void Neon(string shape, Ink ink, float width)
        {
            easel.Line(shape, ink.Faded(0.6f).Light, width * 5, width * 4);
            easel.Line(shape, ink, width * 1.7f, width * 0.6f);
            easel.Line(shape, ink.Towards(Ink.White, 0.8f), width * 0.7f);
        }

        public void FairyLights(Vector2 from, Vector2 to, float sag, int bulbs, Ink wire, Ink light)
        {
            easel.Line(Through(Sagging(from, to, sag, 40)), wire, 2);
            foreach (Vector2 bulb in Sagging(from, to, sag, bulbs)[1..])
            {
                easel.Glow(bulb.X, bulb.Y + 8, 62, light.Faded(0.75f));
                easel.Disc(bulb.X, bulb.Y + 8, 7.5f, light.Towards(Ink.White, 0.8f), 1.2f);
            }
        }
    }
}
