/*
 * Paints a night street on a canvas 1920 units wide, from back to front, because later paint
 * covers earlier. Paint lays down the sky, two rows of distant towers, the near houses, the signs
 * in front of them, and finally the ground and floating lights. Skyline and Block leave their
 * window grids to Windows. The line Street ties the parts together: walls are measured up from it,
 * and WetStreet works down from it once the buildings stand.
 */
namespace Velto.Content.Stage;

/// <summary>A city street after rain at night, between towers hung with neon signs.</summary>
internal sealed class NeonCity(Easel easel)
{
    private const float Street = 860;

    private static readonly Ink Pink = 0xFF4FB4, Cyan = 0x3FE0FF, Amber = 0xFFC060, Violet = 0xA878FF;

    /// <summary>The signs' characters as tubes, so that the picture needs no font.</summary>
    private static readonly Dictionary<char, string> Glyphs = new()
    {
        ['天'] = "M-.7 -.8 H.7 M-.9 -.15 H.9 M0 -.8 Q0 .5 -.85 .9 M0 0 Q.3 .7 .85 .9",
        ['开'] = "M-.75 -.8 H.75 M-.9 0 H.9 M-.35 -.8 Q-.3 .5 -.75 .9 M.38 -.8 V.9",
        ['心'] = "M-.75 -.1 L-.95 .5 M-.35 -.4 V.6 Q-.35 .8 -.1 .8 H.35 Q.55 .8 .55 .45 M-.05 -.85 L.25 -.45 M.7 -.3 L.95 .3",
        ['大'] = "M-.9 -.35 H.9 M0 -.95 Q0 .5 -.85 .9 M0 -.1 Q.3 .6 .85 .9",
        ['吉'] = "M-.9 -.6 H.9 M0 -1 V-.12 M-.65 -.12 H.65 M-.6 .3 H.6 V.9 H-.6Z",
        ['小'] = "M0 -.95 V.9 L-.3 .8 M-.5 -.35 L-.9 .5 M.5 -.35 L.9 .5",
        ['吃'] = "M-.95 -.55 H-.45 V.4 H-.95Z M.15 -.95 L-.15 -.35 M.05 -.6 H.9 M0 -.1 H.65 L0 .6 Q-.1 .9 .3 .9 H.9 V.55",
        ['月'] = "M-.5 -.9 H.6 V.9 H.25 M-.5 -.9 Q-.4 .5 -.8 .9 M-.47 -.35 H.6 M-.5 .2 H.6",
        ['光'] = "M0 -.95 V-.1 M-.65 -.8 L-.45 -.42 M.65 -.8 L.45 -.42 M-.9 -.1 H.9 M-.3 -.1 Q-.3 .7 -.9 .9 M.25 -.1 V.85 H.9 V.55",
    };

    public void Paint()
    {
        easel.Wash(Ink.Down(0, Street, 0x15124A, 0x35207E, 0x7A35A8, 0xEE6FB8));
        // Sampling x at 1/380 and y at 1/110 stretches the noise into wide flat clouds. Their
        // opacity is at most 0.4 at the top and reaches 0 at y = 600, where the field ends, so no
        // edge shows.
        easel.Field(0, 600, 4, (x, y) =>
            Color.Hex(0xC06AD8, Maths.SmoothStep(0.48f, 0.75f, Noise.Billows(x / 380, y / 110)) * 0.4f * (1 - y / 600)));
        easel.Stars(new Rect(0, 0, 1920, 360), 220, 1.4f);
        easel.Layer(2.4f, Skylines);
        easel.Layer(1.8f, () =>
        {
            easel.BothSides(Block);
            Signs();
        });
        WetStreet();
        easel.FairyLights(new Vector2(340, 10), new Vector2(1580, 20), 105, 21, 0x1A1445, Amber);
        easel.Bokeh(new Rect(0, 640, 1920, 340), 90, 34, 0.6f, Pink, Cyan, Amber, Violet);
        easel.Bokeh(new Rect(0, 100, 1920, 980), 26, 64, 0.24f, Pink, Cyan, Violet);
        easel.Diffuse(0.45f);
    }

    private void Skylines()
    {
        Skyline(380, 600, 60, 0x6A3FAE, 0.45f);
        easel.Line("M1185 560 L1205 250 V150 V250 L1225 560 M1190 300 h30 M1186 330 h38", Ink.Down(150, 560, Cyan, Violet), 7);
        easel.Sparkle(1205, 146, 22, Pink);
        Skyline(300, 470, 84, 0x41288C, 0.7f);
        easel.Glow(960, Street, 800, Ink.Of(0xFF7AC0, 0.8f), 0.55f);
    }

    private void Skyline(float lowest, float highest, float width, Ink wall, float lights)
    {
        // The width is drawn anew in the loop body, which must set it before the step expression
        // adds it to x.
        for (float x = 300, wide; x < 1620; x += wide + easel.Any(0, 14))
        {
            wide = width * easel.Any(0.7f, 1.3f);
            // Towers shrink towards the middle: the factor is 0.7 at x = 960 and about 1.43 at x =
            // 300, where a height of 600 becomes 860 and just touches the top edge.
            float top = Street - easel.Any(lowest, highest) * (0.7f + MathF.Abs(x - 960) / 900);
            easel.Box(x, top, wide, Street - top, Ink.Down(top, Street, wall, wall.Towards(0xD864B8, 0.6f)));
            easel.Box(x + wide * 0.3f, top - 16, wide * 0.4f, 17, wall);
            easel.Glow(x + wide / 2, top - 18, 12, 0xFF6A7A);
            Windows(new Rect(x + 6, top + 12, wide - 12, Street - top), width / 6, lights);
        }
    }

    private void Windows(Rect wall, float pitch, float strength)
    {
        // Rows go down until no more than one pitch is left above Street, so a pane, 0.7 pitch
        // tall, ends above the ground.
        for (float y = wall.Y; y < Street - pitch; y += pitch * 1.45f)
        {
            Ink ink = easel.Pick(0xFFE0A8, 0xFFE0A8, 0x9FE8FF, 0xFFB0E0);
            // The share of lit windows is drawn once per row, so some floors are nearly dark and
            // others busy. Unlit panes are still painted, at 0.07 opacity.
            float occupied = easel.Any(0, 0.9f);
            for (float x = wall.X; x + pitch * 0.7f < wall.X + wall.Width; x += pitch)
            {
                easel.Box(x, y, pitch * 0.68f, pitch * 0.7f, ink.Faded(easel.Any(0, 1) < occupied ? strength * easel.Any(0.4f, 1) : 0.07f));
            }
        }
    }

    /// <summary>One side of the street, from the far house to the near one.</summary>
    private void Block()
    {
        // The houses overlap by 20 and 10 units (330 + 250 passes 560, and 340 passes 330), so
        // painting far to near leaves no gap between them.
        foreach ((float x, float width, float top, int wall) in (ReadOnlySpan<(float, float, float, int)>)
            [(560, 150, 230, 0x30217A), (330, 250, 70, 0x221A60), (0, 340, -20, 0x161244)])
        {
            easel.Box(x, top, width, Street - top, Ink.Down(top, Street, wall, ((Ink)wall).Towards(0x8A3CA0, 0.5f)));
            Windows(new Rect(x + 14, top + 24, width - 28, Street), width / 9, 0.6f);
            easel.Line($"M{x} {top} h{width} V{Street}", easel.Pick(Cyan, Pink, Violet).Faded(0.7f), 3, 1);
            Shop(x + 16, width - 32, width * 0.42f, easel.Pick(Cyan, Pink, Amber));
        }
    }

    private void Shop(float x, float width, float height, Ink ink)
    {
        easel.Box(x, Street - height, width, height,
            Ink.Down(Street - height, Street, ink.Towards(Ink.White, 0.5f), ink.Towards(0x40207A, 0.6f)));
        for (int pane = 0; pane <= 4; pane++)
        {
            easel.Box(x + pane * width / 4 - 3, Street - height, 6, height, 0x241858);
        }

        // The board spans 1.2 to 0.96 of the shop's height, lapping over the window's top, and the
        // tube at 1.08 runs along its middle.
        easel.Box(x - 8, Street - height * 1.2f, width + 16, height * 0.24f, 0x1A1248, 4);
        easel.Neon($"M{x} {Street - height * 1.08f} h{width}", ink, 4);
    }

    private void Signs()
    {
        Banner(335, 170, 92, "天天开心", Pink);
        Banner(580, 420, 62, "小吃", Amber);
        Banner(700, 250, 54, "月光", Cyan);
        Banner(1228, 400, 52, "大吉", Pink);
        Banner(1345, 200, 68, "月光小吃", Violet);
        Banner(1590, 330, 100, "开心", Cyan);
        Emblem(150, 400, Motifs.Star, Amber, Cyan);
        Emblem(1780, 230, Motifs.Heart, Pink, Violet);
    }

    /// <summary>
    /// Draws a board that hangs from top and is centred on x, in units where it is 100 wide; width
    /// / 100 then scales corners, tubes and characters alike. A character takes 90 units, plus 30
    /// for the ends, so four give 390, or about 359 on the canvas at width 92. A character without
    /// an entry in Glyphs makes the lookup throw.
    /// </summary>
    private void Banner(float x, float top, float width, string text, Ink ink) => easel.At(x, top, width / 100, 0, () =>
    {
        float height = 90 * text.Length + 30;
        easel.Glow(0, height / 2, 260, ink.Faded(0.4f), 1.4f);
        easel.Box(-50, 0, 100, height, ink.Towards(0x140C3C, 0.85f), 14);
        easel.Neon($"M-36 0 H36 q14 0 14 14 V{height - 14} q0 14 -14 14 H-36 q-14 0 -14 -14 V14 q0 -14 14 -14", ink, 4);
        for (int i = 0; i < text.Length; i++)
        {
            easel.At(0, 60 + 90 * i, 29, 0, () => easel.Neon(Glyphs[text[i]], ink, 0.17f));
        }
    });

    private void Emblem(float x, float y, string shape, Ink ink, Ink ring)
    {
        easel.Glow(x, y, 300, ink.Faded(0.4f));
        easel.Disc(x, y, 104, 0x190F45);
        // Two half circles, since an arc that ends where it starts draws nothing.
        easel.Neon($"M{x - 104} {y} a104 104 0 1 0 208 0 a104 104 0 1 0 -208 0", ring, 5);
        easel.At(x, y, 68, -10, () => easel.Neon(shape, ink, 0.1f));
    }

    private void WetStreet()
    {
        easel.Box(0, Street, 1920, 220, 0x1C1450);
        easel.Reflect(Street, 0.8f, 4, 22);
        easel.Field(Street, 1080, 2, (x, y) =>
        {
            // Shrinks the noise with distance: the factor falls from about 4.3 at Street to about
            // 1 at the bottom edge. The added 70 keeps the divisor from reaching zero at Street.
            float distance = 300 / (y - Street + 70);
            return Color.Hex(0x1A1250, 0.6f * Maths.SmoothStep(0.42f, 0.62f, Noise.Billows((x - 960) * distance / 260, distance * 9, 4)));
        });
        easel.Glow(960, Street, 1100, Ink.Of(0xFF9AD8, 0.5f), 0.06f);
    }
}
