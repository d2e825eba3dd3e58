/*
 * Paints a pastel room in two layers with the floor's reflection between them, so the wall and
 * arches are mirrored while the podium, balloons and mobiles painted afterwards are not. Wall
 * panels and balloons are drawn for one half and handed to BothSides. Arch supplies the outline
 * shared by the niche, the rainbow bands and the opening. Glitter comes after both layers, over
 * the finished set.
 */
namespace Velto.Content.Stage;

/// <summary>A photo studio in sweet colours: rainbow arches, balloons, and stars on threads.</summary>
internal sealed class PastelStudio(Easel easel)
{
    private const float Floor = 880;

    private static readonly Ink Shadow = Ink.Of(0x8A6CC0, 0.3f), Gold = 0xFFD98A;
    private static readonly Ink[] Sweets = [0xFFB3CE, 0xFFD3B0, 0xFFF0B8, 0xBDEEDC, 0xB5D8FF, 0xD2BEFA];

    public void Paint()
    {
        easel.Layer(1.6f, () =>
        {
            easel.Wash(Ink.Between(new(0, 0), new(1920, 700), 0xFFD3E4, 0xE9D6FA, 0xC8E4FB));
            easel.BothSides(Panelling);
            Arches();
            easel.Box(0, Floor, 1920, 200, Ink.Down(Floor, 1080, 0xF3E4F8, 0xE0CFF5));
        });
        easel.Reflect(Floor, 0.35f, 5, 12);
        easel.Layer(1.5f, () =>
        {
            Podium();
            easel.BothSides(Balloons);
            Mobiles();
        });
        Glitter();
        easel.Diffuse(0.35f);
    }

    /// <summary>
    /// Outline of a round-topped doorway standing on Floor and centred on x. The half circle starts
    /// at y = spring, so the crown lies at spring - radius: 500 - 520 puts the largest rainbow arch
    /// 20 above the picture.
    /// </summary>
    private static string Arch(float x, float radius, float spring) =>
        $"M{x - radius} {Floor} V{spring} a{radius} {radius} 0 0 1 {2 * radius} 0 V{Floor}Z";

    private void Panelling()
    {
        for (int x = 0; x < 960; x += 36)
        {
            easel.Box(x, 0, 36, Floor, Ink.Across(x, x + 36, Ink.White.Faded(0.28f), Ink.White.Faded(0), Shadow.Faded(0.22f)));
        }

        string niche = Arch(220, 135, 400);
        easel.Line(niche, Shadow, 26, 12);
        easel.Fill(niche, Ink.Down(260, Floor, 0xB4E8E0, 0xFFF4DC));
        easel.Line(niche, 0xFFFAFC, 16);
    }

    private void Arches()
    {
        // Largest first: the next arch covers the last but for a band 38 wide. The radii run 520,
        // 482, 444, 406, 368, 330.
        for (int i = 0; i < Sweets.Length; i++)
        {
            string arch = Arch(960, 520 - 38 * i, 500);
            easel.Fill(arch, Ink.Down(0, Floor, Sweets[i], Sweets[i].Towards(Ink.White, 0.35f)));
            easel.Inside(arch, () => easel.Line(arch, Shadow.Faded(0.8f), 12, 7));
            easel.Line(arch, Ink.White.Faded(0.85f), 3);
        }

        // 292 is 520 - 38 * 6, the next radius after the six Sweets, so another colour would need
        // a smaller opening.
        string opening = Arch(960, 292, 500);
        easel.Inside(opening, () =>
        {
            easel.Wash(Ink.Down(200, Floor, 0x9CC4FA, 0xD5D4FC, 0xFFE0EC));
            easel.Cumulus(720, 800, 420, 300, 0xFFFFFF, 0xE2CDF6);
            easel.Cumulus(1210, 780, 420, 340, 0xFFFFFF, 0xE2CDF6);
        });
        easel.Neon(opening, 0xFFE8F6, 7);
    }

    private void Podium()
    {
        easel.Oval(960, 1010, 640, 70, Shadow, 16);
        // One gradient serves the lower oval and the box, so the podium's side shows no seam; the
        // top oval, painted last, hides the box's upper edge.
        Ink side = Ink.Across(360, 1560, 0xF7AECB, 0xFFD6E6, 0xE6A6D2);
        easel.Oval(960, 995, 600, 66, side);
        easel.Box(360, 955, 1200, 40, side);
        easel.Oval(960, 955, 600, 66, Ink.Down(890, 1020, 0xFBEAF6, 0xFFFFFF));
    }

    private void Balloons()
    {
        easel.Oval(250, 1010, 330, 44, Shadow, 18);
        foreach (Vector2 place in (Vector2[])[new(430, 330), new(540, 410), new(395, 470), new(500, 545)])
        {
            // The strings meet at (440, 930). They start 70 below the balloon's centre, just
            // inside its stretched radius of 62 * 1.16 = 72, and are painted first so the balloon
            // hides the end.
            easel.Line($"M{place.X} {place.Y + 70} Q{place.X} 760 440 930", Ink.White.Faded(0.9f), 2);
            easel.At(place.X, place.Y, new Vector2(1, 1.16f), easel.Any(-10, 10), () => Ball(0, 0, 62, easel.Pick(Sweets)));
        }

        // A heap that widens downwards: down runs from 0 to exactly 1, moving the right limit of x
        // from 130 to 460 and the base height from 700 to 990.
        for (int i = 0; i < 34; i++)
        {
            float down = i / 33f, x = easel.Any(-20, 130 + 330 * down);
            Ball(x, 700 + 290 * down + easel.Any(-25, 25), i % 3 == 2 ? easel.Any(22, 34) : easel.Any(52, 80), i % 7 == 6
                ? 0xFFF8FC : Sweets[i % 7 % 6]);
        }
    }

    private void Ball(float x, float y, float radius, Ink ink) => easel.At(x, y, radius, 0, () =>
    {
        easel.Disc(0.06f, 0.14f, 1, Shadow, 0.14f);
        easel.Disc(0, 0, 1, Ink.Around(-0.3f, -0.4f, 1.55f, ink.Towards(Ink.White, 0.7f), ink, ink.Towards(0xA070C8, 0.3f), ink));
        easel.At(-0.42f, -0.5f, 1, -40, () => easel.Oval(0, 0, 0.22f, 0.11f, Ink.White.Faded(0.9f), 0.035f));
    });

    private void Mobiles()
    {
        foreach ((float x, float y, float size, string shape) in (ReadOnlySpan<(float, float, float, string)>)
        [
            (90, 150, 34, Motifs.Star), (250, 90, 26, Motifs.Heart), (400, 150, 46, Motifs.Crescent), (570, 90, 28, Motifs.Star),
            (715, 200, 34, Motifs.Star), (830, 85, 24, Motifs.Heart), (1085, 70, 25, Motifs.Star), (1200, 175, 42, Motifs.Crescent),
            (1370, 110, 28, Motifs.Heart), (1530, 170, 38, Motifs.Star), (1700, 85, 26, Motifs.Star), (1840, 170, 32, Motifs.Heart),
        ])
        {
            Ink ink = shape == Motifs.Heart ? 0xFF9CC2 : Gold;
            easel.Line($"M{x} 0 V{y - size * 0.4f}", Ink.White, 2);
            easel.At(x + 8, y + 12, size, 0, () => easel.Fill(shape, Shadow, 0.2f));
            easel.At(x, y, size, easel.Any(-12, 12), () =>
            {
                // The outline goes under the fill, which leaves its outer half as a white rim.
                easel.Line(shape, Ink.White, 0.2f);
                easel.Fill(shape, Ink.Down(-1, 1, ink.Towards(Ink.White, 0.5f), ink, ink.Towards(0xF08A70, 0.3f)));
            });
        }
    }

    private void Glitter()
    {
        for (int i = 0; i < 90; i++)
        {
            // The scrap is centred on the origin so that it turns about its middle; half a turn is
            // enough, as a rectangle then looks the same again.
            easel.At(easel.Any(0, 1920), easel.Any(0, 1060), easel.Any(0.6f, 1.3f), easel.Any(0, 180), () =>
                easel.Box(-7, -3, 14, 6, easel.Pick(Sweets).Towards(0xE070C0, 0.12f), 2, 0.8f));
        }

        for (int i = 0; i < 30; i++)
        {
            easel.Sparkle(easel.Any(0, 1920), easel.Any(0, 900), easel.Any(8, 22), Ink.White);
        }

        easel.Bokeh(new Rect(0, 0, 1920, 1080), 36, 50, 0.3f, Ink.White, 0xFFF0D0);
    }
}
