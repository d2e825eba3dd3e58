/*
 * Paints the scene from back to front on a 1920 by 1080 easel, so the order of calls in Paint is
 * the order of depth. Sky, ground and trees come first, then sunlight over them, then the near
 * boughs and loose petals. Ground and Avenue share one perspective that closes in on the horizon,
 * where things get smaller, higher up and, for trees, paler. Flowers and falling petals are one
 * outline, scaled and turned.
 */
namespace Velto.Content.Stage;

/// <summary>A spring morning on an avenue of cherry trees, with open sky behind the head.</summary>
internal sealed class CherryBlossom(Easel easel)
{
    /// <summary>
    /// Y grows downwards, so the ground takes the 310 pixels below the horizon.
    /// </summary>
    private const float Middle = 960, Horizon = 770;
    /// <summary>
    /// The base is at the origin and the petal is one unit long, so the scale it is drawn at is its
    /// length in pixels.
    /// </summary>
    private const string Petal = "M0 0 C-.55 -.3 -.55 -.85 -.16 -1 L0 -.86 .16 -1 C.55 -.85 .55 -.3 0 0Z";

    private static readonly Ink Haze = 0xF3E9F7;

    public void Paint()
    {
        Sky();
        easel.Layer(2.6f, () =>
        {
            Ground();
            easel.BothSides(Avenue);
        });
        Sunshine();
        easel.Layer(1.1f, Boughs);
        FallingPetals(120, 9, 17, 1);
        FallingPetals(16, 34, 56, 6);
        easel.Bokeh(new Rect(0, 0, 1920, 1080), 46, 44, 0.3f, 0xFFFFFF, 0xFFE3EE, 0xFFF6D8);
        easel.Diffuse(0.4f);
    }

    private void Sky()
    {
        easel.Wash(Ink.Down(0, Horizon, 0x3F96EC, 0x64B5F6, 0x9CD6FB, 0xF2F6FB));
        easel.Cumulus(600, 690, 700, 300, 0xFFFFFF, 0xC3D9F7);
        easel.Cumulus(1330, 700, 720, 340, 0xFFFFFF, 0xC3D9F7);
        easel.Ridge(Horizon, x => 20 + 170 * Noise.Billows(x / 300, 3), Ink.Down(640, Horizon, 0xA9C8EC, 0xE4ECF7));
    }

    private void Ground()
    {
        easel.Box(0, Horizon - 4, 1920, 320, Ink.Down(Horizon, 1080, 0xDFEFC8, 0xAFDA8C, 0x7FC27A));
        // The path is 50 wide at the horizon and 1200 at the bottom edge, centred on 960 at both
        // ends.
        easel.Fill($"M935 {Horizon - 4} H985 L1560 1080 H360Z", Ink.Down(Horizon, 1080, 0xFFF6F0, 0xFBE0DC), 3);
        for (int i = 0; i < 1300; i++)
        {
            // One number sets both place and size: at 0.1 a petal lies at y 801 and is under 1
            // pixel, at 1 it lies at 1080 and reaches 9.
            float near = easel.Any(0.05f, 1), x = easel.Any(0, 1920), y = Horizon + near * 310;
            // The first 260 are the shadows, so that petals fall on top of them.
            bool isShadow = i < 260;
            float size = near * (isShadow ? easel.Any(30, 110) : easel.Any(3, 9));
            Ink ink = isShadow ? Ink.Of(0x7C7FC0, 0.1f) : easel.Pick(0xFFFFFF, 0xFFC4D8, 0xFFDDE8, 0xFFF3B0);
            easel.Oval(x, y, size, size * (isShadow ? 0.13f : 0.55f), ink);
        }
    }

    private void Avenue()
    {
        // Sizes must rise, because nearer trees have to cover the farther ones.
        foreach (float size in (float[])[0.1f, 0.15f, 0.22f, 0.31f, 0.44f, 0.64f, 1])
        {
            // The nearest tree gets no haze, and the farthest, at 0.1, about 0.49.
            float haze = 0.62f * MathF.Pow(1 - size, 2.2f);
            // The outer row goes first, since the inner one stands nearer. At size 1 the feet are
            // at x -790 and 40, at 0.1 at 785 and 814. Only the left side is worked out, as
            // BothSides is given the whole method.
            easel.At(Middle - 1750 * size, Horizon + 150 * size, size * 0.9f, 0, () => Tree(haze + 0.12f));
            easel.At(Middle - 60 - 860 * size, Horizon + 250 * size, size, 0, () => Tree(haze));
        }
    }

    private void Tree(float haze)
    {
        // The foot of the tree is at the origin. A darker crown goes behind the wood and a lighter
        // one in front, so the limbs show only through gaps.
        Crown(14, ((Ink)0xDD8FBA).Towards(Haze, haze), ((Ink)0xF2A9C9).Towards(Haze, haze), -520);
        Ink bark = ((Ink)0x6E4A5C).Towards(Haze, haze);
        easel.Fill("M-58 0 Q-28 -30 -30 -140 L-22 -270 H34 Q22 -120 32 -50 Q38 -14 62 0Z", bark);
        Limb(new Vector2(4, -250), -2.05f, 170, 38, bark);
        Limb(new Vector2(10, -250), -0.95f, 190, 36, bark);
        Crown(26, ((Ink)0xF5A9CA).Towards(Haze, haze), ((Ink)0xFFEEF4).Towards(Haze, haze), -640);
    }

    private void Limb(Vector2 from, float angle, float length, float width, Ink bark)
    {
        Vector2 to = from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length, bend = (from + to) / 2;
        easel.Line($"M{from.X} {from.Y} Q{bend.X + easel.Any(-22, 22)} {bend.Y + easel.Any(-22, 22)} {to.X} {to.Y}", bark, width);
        // This ends the recursion: 38 shrinks to 22.8, 13.7 and 8.2, so a limb makes four
        // generations, 15 strokes in all.
        if (width > 9)
        {
            Limb(to, angle - easel.Any(0.2f, 0.6f), length * 0.7f, width * 0.6f, bark);
            Limb(to, angle + easel.Any(0.2f, 0.6f), length * 0.7f, width * 0.6f, bark);
        }
    }

    /// <summary>Masses of blossom, each dabbed from its shaded underside up to its sunlit top.</summary>
    private void Crown(int masses, Ink shade, Ink lit, float height)
    {
        for (int mass = 0; mass < masses; mass++)
        {
            // X stays within 400, so the root never falls below the square root of 0.2. Towards
            // the sides the spread narrows and the masses sink, by up to 107, which rounds the
            // crown.
            float x = easel.Any(-400, 400), y = height + easel.Any(-220, 130) * MathF.Sqrt(1 - x * x / 200_000) + x * x / 1500;
            easel.Oval(x, y + 10, 92, 50, shade);
            for (int dab = 0; dab < 130; dab++)
            {
                // Later dabs sit higher, closer together and lighter, and overlap the shaded ones
                // beneath.
                float up = dab / 130f, reach = 170 * (1 - 0.35f * up);
                easel.Disc(x + easel.Scatter(reach), y + 34 - 70 * up + easel.Scatter(66), easel.Any(5, 15),
                    shade.Towards(lit, up * easel.Any(0.6f, 1.2f)));
            }
        }
    }

    private void Sunshine()
    {
        easel.Glow(520, -40, 900, Ink.Of(0xFFF4DC, 0.6f));
        easel.Glow(Middle, Horizon - 40, 620, Ink.Of(0xFFFFFF, 0.55f), 0.5f);
        // The rays fan out from one point above the picture, 12 degrees apart from -48 to 12, each
        // off by up to 3.
        for (int ray = 0; ray < 6; ray++)
        {
            easel.At(480, -160, 1, -48 + ray * 12 + easel.Any(-3, 3), () =>
                easel.Fill("M-6 0 H6 L60 1200 H-60Z", Ink.Down(0, 1200, Ink.Of(0xFFFBEA, 0.3f), Ink.Of(0xFFFBEA, 0)).Light, 14));
        }
    }

    // They reach in over the middle, where they also frame the upright picture.
    private void Boughs()
    {
        Bough(new Vector2(250, -40), new Vector2(800, 45), 55, 17);
        Bough(new Vector2(430, 40), new Vector2(590, 215), 16, 9);
        Bough(new Vector2(1750, -50), new Vector2(1170, 75), 40, 18);
        Bough(new Vector2(1520, 40), new Vector2(1350, 230), -10, 9);
        Bough(new Vector2(1220, -45), new Vector2(1030, -10), 14, 8);
    }

    private void Bough(Vector2 from, Vector2 to, float sag, float width)
    {
        // One knot for about 52 pixels: the first bough is 556 long and asks for 12. The 2 added
        // keeps even a very short one at two or more.
        Vector2[] knots = [.. Motifs.Sagging(from, to, sag, (int)(Vector2.Distance(from, to) / 52) + 2).Select(knot => Jittered(knot, 16))];
        // The slice leaves out its end, so it holds two neighbouring knots. Drawing piece by piece
        // lets the width taper towards the tip.
        for (int i = 1; i < knots.Length; i++)
        {
            easel.Line(Motifs.Through(knots[(i - 1)..(i + 1)]), 0x62404F, 2 + width * (1 - (float)i / knots.Length));
        }

        foreach (Vector2 knot in knots)
        {
            Vector2 tip = Jittered(knot, 95);
            easel.Line(Motifs.Through([knot, tip]), 0x62404F, 3);
            for (int i = 0; i < 11; i++)
            {
                Vector2 place = Jittered(tip, 50);
                // The tint pales as the flowers pile up, so the lightest lie on top.
                Ink tint = ((Ink)0xF49CC0).Towards(0xFFF4F8, i / 10f);
                easel.At(place.X, place.Y, new Vector2(1, easel.Any(0.7f, 1)) * easel.Any(15, 23), easel.Any(0, 360), () => Flower(tint));
            }
        }
    }

    private void Flower(Ink tint)
    {
        // The gradient is centred where the petals meet and looks the same at any turn, so one ink
        // serves all five.
        Ink ink = Ink.Around(0, 0, 1, 0xEE6F9F, tint.Towards(0xF7A3C4, 0.4f), tint, tint);
        for (int petal = 0; petal < 5; petal++)
        {
            easel.At(0, 0, 1, 72 * petal, () => easel.Fill(Petal, ink));
        }

        easel.Disc(0, 0, 0.1f, 0xFFE9A8);
    }

    private void FallingPetals(int count, float smallest, float largest, float blur)
    {
        for (int i = 0; i < count; i++)
        {
            float size = easel.Any(smallest, largest);
            // The blur is divided by the size because the drawing is scaled up by it: 6 on a petal
            // of 48 is passed as 0.125 and comes out as 6 pixels.
            easel.At(easel.Any(0, 1920), easel.Any(0, 1080), new Vector2(easel.Any(0.55f, 1), 1) * size, easel.Any(0, 360), () =>
                easel.Fill(Petal, Ink.Down(-1, 0, 0xFFF1F6, 0xFFA9C9), blur / size));
        }
    }

    private Vector2 Jittered(Vector2 point, float reach) => point + new Vector2(easel.Scatter(reach), easel.Scatter(reach));
}
