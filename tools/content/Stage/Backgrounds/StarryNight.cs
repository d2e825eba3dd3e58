/*
 * Paints a night landscape from back to front. The lake and its reflection come after the sky and
 * mountains but before the ripples, banks and fireflies, so the first group is mirrored and the
 * second is not. Heavens can be called alone with another horizon; BandAt gives its cloud field
 * and its small stars the same slanting line for the Milky Way. Bank describes one half and has
 * Fir draw its trees.
 */
namespace Velto.Content.Stage;

/// <summary>The Milky Way and a crescent moon over a mountain lake, with fireflies on the shore.</summary>
internal sealed class StarryNight(Easel easel)
{
    private const float Shore = 820;

    public void Paint()
    {
        Sky();
        Mountains();
        easel.Box(0, Shore, 1920, 260, 0x141B4D);
        easel.Reflect(Shore, 0.8f, 3, 7);
        Ripples();
        easel.Layer(2, () => easel.BothSides(Bank));
        easel.Bokeh(new Rect(0, 700, 1920, 380), 34, 26, 0.45f, 0xFFE9A0, 0x9FE8FF);
        Fireflies();
        easel.Diffuse(0.35f);
    }

    /// <summary>The sky alone, down to the given height.</summary>
    public void Heavens(float horizon)
    {
        easel.Wash(Ink.Down(0, horizon, 0x0D1245, 0x172472, 0x283F9C, 0x5566C2, 0xD9A0D0));
        easel.Field(0, horizon, 3, MilkyWay);
        easel.Stars(new Rect(0, 0, 1920, horizon), 1900, 1.7f);
        for (int i = 0; i < 3200; i++)
        {
            float x = easel.Any(0, 1920);
            easel.Disc(x, BandAt(x) + easel.Scatter(210), easel.Any(0.4f, 1.2f), Ink.Of(0xF2F0FF, easel.Any(0.2f, 0.9f)));
        }
    }

    /// <summary>
    /// The y of the band's centre line, from -110 at the left edge through 274 in the middle to 658
    /// at the right.
    /// </summary>
    private static float BandAt(float x) => -110 + x * 0.4f;

    private static Color MilkyWay(float x, float y)
    {
        // Distance from the centre line, where 190 units count as 1; the noise bends the band so
        // that it isn't straight.
        float off = (y - BandAt(x)) / 190 + 1.5f * (Noise.Billows(x / 260, y / 260, 3) - 0.5f);
        float band = MathF.Exp(-off * off), dust = Noise.Billows(x / 130 + 9, y / 95, 6);
        // The dark lane is much thinner than the band: at off = 0.25, about 47 units out, its
        // first factor has dropped to 0.37 while the band still holds 0.94.
        float lane = MathF.Exp(-16 * off * off) * Maths.SmoothStep(0.42f, 0.62f, Noise.Billows(x / 90, y / 60 + 30));
        Color tint =
            Color.Lerp(Color.Hex(0x4FB4FF), Color.Hex(0xD77CF0), Maths.SmoothStep(0.35f, 0.65f, Noise.Billows(x / 420 + 3, y / 300, 2)));
        // A full lane takes away 70 percent. Tanh keeps the result from passing 1, so it can serve
        // as opacity, and squaring it below turns just the brightest parts white.
        float light = MathF.Tanh(band * (0.1f + 1.3f * dust * dust + 0.2f * band) * (1 - 0.7f * lane));
        return Color.Lerp(tint, Color.Hex(0xFFF0F6), light * light) with { A = light };
    }

    private void Sky()
    {
        Heavens(Shore);
        for (int i = 0; i < 26; i++)
        {
            easel.Sparkle(easel.Any(0, 1920), easel.Any(10, 560), easel.Any(6, 17), easel.Pick(0xBFDFFF, 0xFFE2F4));
        }

        easel.Glow(1165, 125, 330, Ink.Of(0xA9BBFF, 0.6f));
        easel.At(1165, 125, 56, -95, () =>
        {
            easel.Fill(Motifs.Crescent, Ink.Of(0xFFF3C8, 0.9f), 0.2f);
            easel.Fill(Motifs.Crescent, 0xFFFBE6);
        });
        ShootingStar(720, 170, 300);
        ShootingStar(1560, 250, 230);
        easel.Glow(960, Shore - 40, 900, Ink.Of(0xFFB8D0, 0.5f), 0.3f);
        easel.Cumulus(250, 740, 900, 270, 0x9C9BE6, 0x4C58B4);
        easel.Cumulus(1700, 760, 800, 220, 0xB3A4E8, 0x5660BA);
    }

    private void ShootingStar(float x, float y, float length)
    {
        easel.At(x, y, 1, -36, () =>
            easel.Fill($"M0 -2.4 L{length} 0 L0 2.4Z", Ink.Across(0, length, 0xFFFFFF, Ink.Of(0x8FD8FF, 0.5f), Ink.Of(0x8FD8FF, 0))));
        easel.Sparkle(x, y, 15, 0xBFEAFF);
    }

    /// <summary>
    /// Peaks multiplies its noise by 0.45 in the middle and 1.2 at the edges. Where the noise is
    /// under about 0.16 the height turns negative, so valleys reach down to the water.
    /// </summary>
    private void Mountains()
    {
        easel.Ridge(Shore, x => Peaks(x, 240, 2) * 250, Ink.Down(600, Shore, 0x3A449C, 0x9587CE));
        easel.Ridge(Shore, x => Peaks(x, 300, 8) * 150, Ink.Down(680, Shore, 0x212A70, 0x5558A8));
        for (int i = 0; i < 70; i++)
        {
            float x = easel.Any(0, 1920), y = Shore - easel.Any(3, 14);
            easel.Glow(x, y, 11, 0xFFD08A);
            easel.Disc(x, y, 1.3f, 0xFFF4D8);
        }

        // The land falls away towards the middle, behind the avatar.
        static float Peaks(float x, float width, float seed) =>
            (1.9f * Noise.Billows(x / width, seed) - 0.3f) * (0.45f + 0.75f * MathF.Abs(x - 960) / 960);
    }

    private void Ripples()
    {
        easel.Box(0, Shore, 1920, 260, Ink.Down(Shore, 1080, Ink.Of(0x141B55, 0), Ink.Of(0x141B55, 0.6f)));
        for (int i = 0; i < 320; i++)
        {
            // The power crowds ripples towards the far shore: a draw of 0.5 gives 0.33. The same
            // value sets nearer ones lower in the picture and makes them longer and thicker.
            float near = MathF.Pow(easel.Any(0, 1), 1.6f);
            easel.Oval(easel.Any(0, 1920), Shore + 2 + near * 250, easel.Any(14, 70) * (0.5f + near), 0.5f + near,
                Ink.Of(0xD5D4FF, easel.Any(0.05f, 0.3f)));
        }
    }

    private void Bank()
    {
        Ink dark = 0x0C1238;
        easel.Fill("M0 900 Q260 905 430 990 T820 1080 H0Z", dark);
        foreach ((float x, float height) in (ReadOnlySpan<(float, float)>)[(30, 560), (140, 430), (235, 300), (320, 190)])
        {
            Fir(x + easel.Any(-20, 20), 960, height * easel.Any(0.85f, 1.1f), dark);
        }

        for (int i = 0; i < 260; i++)
        {
            float x = easel.Any(200, 900), foot = 930 + (x - 200) * 0.27f + easel.Any(0, 40);
            float height = easel.Any(30, 95), lean = easel.Any(-25, 35);
            // The second curve undoes the lean and height but for 5 units, which become the
            // blade's width at its foot.
            easel.Fill($"M{x} {foot} q0 {-height * 0.6f} {lean} {-height} q{4 - lean} {height * 0.4f} {5 - lean} {height}Z", dark);
        }
    }

    private void Fir(float x, float foot, float height, Ink ink)
    {
        easel.Fill($"M{x} {foot - height} L{x + 7} {foot} h-14Z", ink);
        for (float down = 10; down < height * 0.92f; down += easel.Any(3, 8))
        {
            foreach (int side in (int[])[-1, 1])
            {
                // Branches lengthen with down, the distance from the tip, which makes the cone: at
                // 200 they reach 20 to 50 and droop is 20.
                float reach = side * down * easel.Any(0.1f, 0.25f), droop = 8 + down * 0.06f;
                easel.Fill($"M{x} {foot - height + down - droop} q{reach * 0.4f} {droop * 1.5f} {reach} {droop * 1.7f} l{-reach} -2Z", ink);
            }
        }
    }

    private void Fireflies()
    {
        for (int i = 0; i < 44; i++)
        {
            // The power gathers fireflies low: y lies between 650 and 1080, and a draw of 0.5
            // gives about 928.
            float x = easel.Any(0, 1920), y = 1080 - 430 * MathF.Pow(easel.Any(0, 1), 1.5f), size = easel.Any(1.5f, 3.6f);
            easel.Glow(x, y, size * 9, Ink.Of(0xF4F08A, 0.75f));
            easel.Disc(x, y, size, 0xFFFFDC, 0.8f);
        }
    }
}
