/*
 * Paints a sunset from far to near: sky, water, beach, then lighthouse, palms and gulls, with
 * light effects over the top. Horizon, SunX and SunY tie the picture together: clouds, wave
 * glints, glows and sparkles are placed or lit by them, so moving the sun moves its light too.
 * Clouds and Waves are colour functions that Field evaluates over sky and water, and Palm builds
 * its crown from Frond.
 */
namespace Velto.Content.Stage;

/// <summary>The sun going down over the sea, seen from a beach between palms.</summary>
internal sealed class SunsetSea(Easel easel)
{
    private const float Horizon = 660, SunX = 1215, SunY = 606;

    public void Paint()
    {
        Sky();
        Sea();
        easel.Layer(2, Beach);
        easel.Layer(1.8f, () =>
        {
            Lighthouse();
            Palm(new Vector2(60, 1090), new Vector2(250, 250), 1);
            Palm(new Vector2(-30, 1000), new Vector2(40, 440), 0.75f);
            Palm(new Vector2(2010, 900), new Vector2(1860, 70), 1.15f);
        });
        Gulls();
        easel.Glow(SunX, SunY, 520, Ink.Of(0xFFB070, 0.4f));
        easel.Bokeh(new Rect(500, 680, 1300, 360), 46, 30, 0.42f, 0xFFE2A8, 0xFFC0B0);
        easel.Diffuse(0.4f);
    }

    /// <summary>A sheet of cloud in perspective, lit where it thins out towards the sun.</summary>
    private static Color Clouds(float x, float y)
    {
        // Compares the cloud here with a point slightly nearer the sun. Where it thins out that
        // way the difference is positive and, multiplied by 7 below, brightens the colour: 0.05
        // adds 0.35.
        float density = Density(x, y), towardsSun = Density(x + (SunX - x) * 0.012f, y + 11);
        float low = Maths.Clamp01(y / Horizon * 1.2f - MathF.Abs(x - SunX) / 3800);
        Color shade = Color.Lerp(Color.Hex(0x6D5FB4), Color.Hex(0xD9779A), low);
        Color lit = Color.Lerp(Color.Hex(0xFF9DB8), Color.Hex(0xFFE9A6), low);
        Color colour = Color.Lerp(shade, lit, 0.52f + 7 * (density - towardsSun) - 2.6f * (density - 0.56f));
        // Nothing shows below density 0.5. The second pair of edges descends, so the clouds are
        // full above y = 490 and gone from y = 640, before the horizon.
        return colour with { A = Maths.SmoothStep(0.5f, 0.6f, density) * Maths.SmoothStep(Horizon - 20, Horizon - 170, y) };

        static float Density(float x, float y)
        {
            // Perspective: the noise is sampled in wider steps towards the horizon, the factor
            // growing from 1.18 at the top to 5.26. The 190 keeps the divisor positive even for
            // the second sample, 11 lower.
            float distance = 1000 / (Horizon + 190 - y);
            return Noise.Billows((x - 960) * distance / 420 + 14.3f, distance * 4.2f + 2, 6);
        }
    }

    private static Color Waves(float x, float y)
    {
        float near = (y - Horizon) / (1080 - Horizon), distance = 1 / (near + 0.09f);
        float crest = Noise.Billows((x - 960) * distance / 190, distance * 13, 4), off = (x - SunX) / (60 + 330 * near);
        float sunPath = MathF.Exp(-off * off);
        Color deep = Color.Lerp(Color.Hex(0xB070A8), Color.Hex(0x4F62B0), near * 2.2f);
        Color sheen = Color.Lerp(Color.Hex(0xFFBE9C), Color.Hex(0xE79CC0), near * 1.6f + MathF.Abs(x - SunX) / 1900);
        Color water = Color.Lerp(deep, sheen, Maths.SmoothStep(0.36f, 0.7f, crest + 0.16f * (0.35f - near) + 0.12f * sunPath));
        // Glints need a high crest, or a somewhat lower one within the sun's path, and the square
        // root removes them far from it.
        return Color.Lerp(water, Color.Hex(0xFFF3C4), Maths.SmoothStep(0.68f, 0.78f, crest + 0.24f * sunPath) * MathF.Sqrt(sunPath));
    }

    private void Sky()
    {
        easel.Wash(Ink.Down(0, Horizon, 0x4553AE, 0x7C6CC4, 0xD088BC, 0xFF9F9A, 0xFFCB92));
        easel.Stars(new Rect(0, 0, 1920, 240), 130, 1.5f);
        easel.Glow(SunX, SunY, 1000, Ink.Of(0xFFC56E, 0.75f), 0.45f);
        easel.Field(0, Horizon, 2, Clouds);
        easel.Cumulus(480, Horizon - 8, 760, 210, 0xFFD3B0, 0xC982AE);
        easel.Cumulus(1730, Horizon - 8, 560, 140, 0xFFDDB0, 0xDC8CA8);
        easel.Glow(SunX, SunY, 230, 0xFFF0B8);
        easel.Disc(SunX, SunY, 43, 0xFFFDEB, 3);
    }

    private void Sea()
    {
        easel.Field(Horizon, 1080, 2, Waves);
        easel.Glow(SunX, Horizon, 800, Ink.Of(0xFFE0B0, 0.7f), 0.05f);
        for (int i = 0; i < 44; i++)
        {
            float near = easel.Any(0.05f, 0.7f);
            easel.Sparkle(SunX + easel.Scatter(140 + 700 * near), Horizon + 420 * near, easel.Any(4, 9 + 14 * near), 0xFFE6B0);
        }
    }

    private void Beach()
    {
        // The water's edge is the same kind of ridge as the sand, 46 higher and painted first.
        // Edge must get the seed and lift of its ridge, or the foam line leaves the contour.
        easel.Ridge(1080, x => Surf(x, 1) + 46, Ink.Down(880, 1040, Ink.Of(0xA8C4E0, 0.5f), Ink.Of(0xF0C0C8, 0.75f)));
        easel.Line(Edge(1, 46), Ink.Of(0xFFF0F0, 0.6f), 5, 2);
        easel.Ridge(1080, x => Surf(x, 5), Ink.Across(0, 1920, 0xA878A4, 0xD99CAC, 0xFFD0AE, 0xC98FA8));
        easel.Line(Edge(5, 0), Ink.Of(0xFFF6F0, 0.9f), 10, 2);

        static float Surf(float x, float seed) => 130 - x * 0.075f + 90 * Noise.Billows(x / 210, seed, 4);

        // 241 points, 8 apart, span 0 to 1920 inclusive.
        static string Edge(float seed, float lift) =>
            Motifs.Through(Enumerable.Range(0, 241).Select(i => new Vector2(8 * i, 1080 - lift - Surf(8 * i, seed))));
    }

    private void Lighthouse()
    {
        Ink land = Ink.Down(540, Horizon + 10, 0x6A5296, 0x9466A4);
        // The SmoothStep factor is 0 left of 1480, so the land rises gradually out of the water.
        easel.Ridge(Horizon + 6, x => Maths.SmoothStep(1480, 1680, x) * (20 + 80 * Noise.Billows(x / 110, 4)), land);
        easel.Fill("M1648 630 L1655 532 h-5 v-5 h7 v-15 l9 -10 9 10 v15 h7 v5 h-5 L1684 630Z", land);
        easel.Sparkle(1666, 519, 22, 0xFFF0B8);
    }

    private void Palm(Vector2 foot, Vector2 top, float size)
    {
        Ink ink = 0x3B2C68;
        float bend = (foot.Y + top.Y) / 2;
        easel.Fill(
            $"M{foot.X - 24} {foot.Y} Q{foot.X - 10} {bend} {top.X - 9} {top.Y} h18 Q{foot.X + 22} {bend} {foot.X + 24} {foot.Y}Z", ink);
        // Twelve fronds fan from 144 to about 395 degrees, over the top since y points down, with
        // a little jitter.
        for (int frond = 0; frond < 12; frond++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.PI * (0.8f + frond * 0.127f) + easel.Any(-0.08f, 0.08f));
            Vector2 tip = top + new Vector2(cos * 290, sin * 210 + 80) * size * easel.Any(0.85f, 1.1f);
            Frond(Motifs.Sagging(top, tip, -62 * size * MathF.Abs(cos), 30), size, ink);
        }
    }

    private void Frond(Vector2[] rib, float size, Ink ink)
    {
        easel.Line(Motifs.Through(rib), ink, 3.5f);
        // Starts at 3 to leave the stalk bare. Neighbouring rib points must differ, as their
        // difference is normalised.
        for (int i = 3; i < rib.Length; i++)
        {
            Vector2 along = Vector2.Normalize(rib[i] - rib[i - 1]), across = new(-along.Y, along.X);
            // Leaflets measure about 20 near the tip and 66 in the middle, times size.
            float length = size * (20 + 46 * MathF.Sin(MathF.PI * i / rib.Length));
            foreach (int side in (int[])[-1, 1])
            {
                Vector2 point = rib[i] + (0.6f * side * across + 0.55f * along + new Vector2(0, easel.Any(0.35f, 0.55f))) * length;
                easel.Fill(Motifs.Through([rib[i - 1], point, rib[i]]), ink);
            }
        }
    }

    private void Gulls()
    {
        foreach ((float x, float y, float size) in (ReadOnlySpan<(float, float, float)>)
            [(735, 215, 26), (790, 165, 18), (700, 140, 14), (1420, 400, 17), (1470, 430, 12)])
        {
            // The outline spans -1 to 1, so size is half the wingspan.
            easel.At(x, y, size, easel.Any(-20, 10), () =>
                easel.Fill("M-1 -.2 Q-.4 -.6 0 0 Q.4 -.65 1 -.35 Q.4 -.35 0 .2 Q-.4 -.3 -1 -.2Z", 0xFFF2EC));
        }
    }
}
