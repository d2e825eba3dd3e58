/*
 * Paints a room from the wall forwards, then lights it. Paint puts the solid things into one
 * layer, where later calls cover earlier ones, and Lighting afterwards tints that result and adds
 * whatever shines. Shelves, Desk and Sofa place smaller pieces such as Plant, Cat and Cushion,
 * which are drawn around their own origin and moved into place. Soft shadows go down just before
 * the things that cast them, mostly shifted right and down. Positions of lamp and shelves are
 * repeated as plain numbers, so related calls must be moved together.
 */
using SkiaSharp;

namespace Velto.Content.Stage;

/// <summary>A streamer's room at dusk: a window behind the head, shelves, a lamp and fairy lights.</summary>
internal sealed class CosyRoom(Easel easel)
{
    /// <summary>
    /// View is clipped to this outline and Frame strokes it, so pane and frame always match. It
    /// starts above the picture, which hides its top edge.
    /// </summary>
    private const string Window = "M600 -20 H1320 V720 H600Z";

    private static readonly Ink Shadow = Ink.Of(0x5A3560, 0.32f), Wood = 0xD9A27C, Cream = 0xFFF1E4, Warm = 0xFFC27A;
    private static readonly Ink[] Pastels = [0xF29AA8, 0x8FB8DE, 0xF7D28A, 0x9CCDB8, 0xB9A2DE, 0xFFF0E0, 0xE58A7C];

    public void Paint()
    {
        easel.Layer(1.6f, () =>
        {
            Walls();
            // The view comes before the frame, whose stroke then covers the clipped edge.
            easel.Inside(Window, View);
            Frame();
            // The stretch and shift put the top of the cloth, at y 90, at -11, just outside the
            // picture, and its left edge from x 535 to 465.
            easel.BothSides(() => easel.At(-70, -110, new Vector2(1, 1.1f), 0, Curtain));
            Shelves();
            Desk();
            Sofa();
            Pictures();
        });
        Lighting();
        easel.Diffuse(0.25f);
    }

    private void Walls()
    {
        easel.Wash(Ink.Across(0, 1920, 0xDDA79C, 0xE0ACAC, 0xD5A9C0, 0xBFA0CE));
        for (int x = 0; x < 1920; x += 64)
        {
            easel.Box(x, 0, 30, 800, Ink.White.Faded(0.07f));
        }

        // Wall and floor panel meet at y 800. The rail drawn below covers 792 to 808 and so hides
        // the seam, leaving its shadow visible down to 820.
        easel.Box(0, 800, 1920, 280, Ink.Across(0, 1920, 0xF5DCCB, 0xD9C2DC));
        easel.Box(0, 806, 1920, 14, Shadow, 0, 5);
        easel.Box(0, 792, 1920, 16, Cream);
        for (int x = 20; x < 1920; x += 80)
        {
            easel.Box(x, 808, 3, 280, Shadow.Faded(0.4f));
        }
    }

    private void View()
    {
        easel.Wash(Ink.Down(0, 720, 0x2F3F9E, 0x4A5CBC, 0x8577CC, 0xE79CC0, 0xFFCCA0));
        easel.Stars(new Rect(600, 0, 720, 420), 240, 2);
        easel.Glow(1160, 135, 150, Ink.Of(0xFFF3D0, 0.5f));
        easel.At(1160, 135, 38, -95, () => easel.Fill(Motifs.Crescent, 0xFFF8DC));
        easel.Cumulus(700, 600, 380, 170, 0xFFD0C4, 0xB088C8);
        // Houses are 30 to 48 wide at a step of 38, so some overlap and some leave a gap. With a
        // height of 160 they all reach below the sill at 720, where the clip cuts them off.
        for (float x = 600; x < 1320; x += 38)
        {
            easel.Box(x, easel.Any(570, 660), easel.Any(30, 48), 160, easel.Pick(0x7664AC, 0x665AA2));
        }

        // The lights start at 610, so they lie over the lower part of the houses.
        easel.Bokeh(new Rect(600, 610, 720, 110), 120, 9, 1, Warm, 0xFFF0D0, 0xFF9AB8);
    }

    private void Frame()
    {
        easel.Line(Window, Cream, 22);
        easel.Line("M840 0 V720 M1080 0 V720 M600 300 H1320", Cream, 9);
        easel.Box(565, 740, 790, 22, Shadow, 0, 9);
        easel.Box(560, 718, 800, 24, Cream, 6);
    }

    private void Curtain()
    {
        const string Cloth = "M535 90 H790 C785 300 720 480 628 590 C660 690 680 800 672 900"
            + " Q600 920 528 900 C525 780 548 680 556 590 C530 440 530 240 535 90Z";
        // The shadow has to be drawn outside the clip below, which would cut off the part that
        // falls beside the cloth.
        easel.At(8, 10, 1, 0, () => easel.Fill(Cloth, Shadow, 12));
        easel.Inside(Cloth, () =>
        {
            easel.Wash(Ink.Across(530, 790, 0x9CC8DC, 0xD2ECF0));
            for (int fold = 0; fold < 6; fold++)
            {
                // The six folds spread over 210 pixels at the top, gather to 60 at the tie and
                // open to 125 at the hem, following the outline.
                float top = 552 + fold * 42, tie = 562 + fold * 12, hem = 540 + fold * 25;
                string crease = $"M{top} 90 C{top} 300 {(top + tie) / 2} 480 {tie} 590 Q{hem} 740 {hem} 920";
                easel.Line(crease, Ink.Of(0x5C84B8, 0.5f), 11, 5);
                easel.At(15, 0, 1, 0, () => easel.Line(crease, Ink.White.Faded(0.45f), 8, 5));
            }
        });
        // The band covers the cloth where it is narrowest, from x 556 to 628 at y 590.
        easel.Line("M552 584 Q592 606 632 588", 0xF7D28A, 14);
    }

    private void Shelves()
    {
        // The second number is the height of the board and must equal that of the Shelf call
        // below. The board is drawn after its things, so it covers their lower edges.
        Books(70, 290, 7);
        Plant(385, 290, 0.8f);
        Shelf(40, 290, 430);
        Cat(130, 510, 0.85f, Cream);
        Books(235, 510, 7);
        Shelf(40, 510, 430);
        // Vines come after the boards because they hang down over the front of the upper one.
        Vine(440, 270, 190);
        Vine(415, 280, 120);
        Books(1700, 560, 6);
        Plant(1530, 560, 0.7f);
        easel.At(1622, 528, 36, 8, () => easel.Fill(Motifs.Star, 0xFFE39A));
        Shelf(1460, 560, 420);
    }

    private void Shelf(float x, float y, float width)
    {
        easel.Box(x + 8, y + 16, width - 8, 26, Shadow, 0, 10);
        easel.Box(x, y, width, 18, Ink.Down(y, y + 18, 0xF3CDA6, Wood), 5);
    }

    private void Books(float x, float shelf, int count)
    {
        for (int i = 0; i < count; i++)
        {
            float width = easel.Any(21, 34), height = easel.Any(92, 135);
            // The height of the shelf picks the first colour: 290 starts at index 3, 510 at 6 and
            // 560 at 0. Rows so differ, and neighbours never share a cover.
            Ink cover = Pastels[(i + (int)shelf) % Pastels.Length];
            easel.Box(x + 8, shelf - height + 6, width, height - 6, Shadow, 0, 6);
            easel.Box(x, shelf - height, width, height, Ink.Across(x, x + width, cover, cover, cover.Towards(0x7A4A78, 0.3f)), 3);
            easel.Box(x + 4, shelf - height + 16, width - 8, easel.Any(6, 34), Ink.White.Faded(0.6f), 2);
            // The gap of 1 is added to a random width, so the length of a row varies and only the
            // count is fixed.
            x += width + 1;
        }
    }

    private void Plant(float x, float foot, float size) => easel.At(x, foot, size, 0, () =>
    {
        // Later leaves are lighter and smaller, the factor falling from 1.25 to 0.83, so the dark
        // ones stay behind. They grow from y -62, which the pot, drawn last with its rim at -72,
        // hides.
        for (int i = 0; i < 15; i++)
        {
            Ink green = ((Ink)0x4C8C74).Towards(0xA5D69A, i / 14f);
            easel.At(0, -62, easel.Any(0.8f, 1.1f) * (1.25f - i * 0.03f), easel.Any(-62, 62), () =>
                easel.Fill("M0 0 C-4 -40 -36 -70 0 -118 C36 -70 4 -40 0 0Z", Ink.Down(-118, 0, green, green.Towards(0x2F5F58, 0.6f))));
        }

        easel.Fill("M-44 -72 H44 L35 -8 Q34 0 24 0 H-24 Q-34 0 -35 -8Z", Ink.Across(-44, 44, Cream, Cream, 0xD9B4B4));
    });

    private void Vine(float x, float top, float length)
    {
        // A leaf every 12 pixels, so a length of 190 gives 16. The sine sways the stem 10 to
        // either side, once in about 214 pixels.
        for (float down = 0; down < length; down += 12)
        {
            easel.At(x + 10 * MathF.Sin(down / 34) + easel.Any(-11, 11), top + down, easel.Any(10, 15), easel.Any(-50, 50), () =>
                easel.Fill(Motifs.Heart, easel.Pick(0x5F9E7C, 0x86BF8C, 0x74B088)));
        }
    }

    private void Cat(float x, float foot, float size, Ink fur) => easel.At(x, foot, size, 0, () =>
    {
        // Body, ears and head share one gradient, so the shading runs across them without a break
        // at the joins.
        Ink plush = Ink.Around(-25, -115, 150, fur, fur, fur.Towards(0xA8749C, 0.45f));
        easel.Oval(12, -60, 66, 66, Shadow, 10);
        easel.Oval(0, -40, 54, 42, plush);
        easel.Fill("M-58 -112 Q-62 -160 -50 -168 L-14 -144 H14 L50 -168 Q62 -160 58 -112Z", plush);
        easel.Oval(0, -104, 64, 48, plush);
        easel.Line("M-34 -104 q9 -10 18 0 M16 -104 q9 -10 18 0 M-9 -92 q4.5 7 9 0 q4.5 7 9 0", 0x6A4658, 3.5f);
        easel.Oval(-40, -89, 11, 6, 0xFFA8B4, 2);
        easel.Oval(40, -89, 11, 6, 0xFFA8B4, 2);
        easel.Fill("M0 -56 l-22 -11 v22 l44 -22 v22Z", 0xF0788F);
    });

    private void Desk()
    {
        easel.Box(0, 890, 560, 190, Shadow, 0, 16);
        easel.Box(20, 880, 500, 200, Ink.Down(880, 960, 0xD9B0A4, 0xF7DFCF));
        easel.Line("M50 925 h200 v90 h-200Z M290 925 h200 v90 h-200Z M130 970 h40 M370 970 h40", Ink.Of(0xB98468, 0.6f), 5);
        // The top covers 856 to 884 and so hides the upper edge of the cabinet at 880.
        easel.Box(0, 856, 545, 28, Ink.Down(856, 884, 0xF8D8B0, Wood), 8);
        // The pole ends at 740, inside the shade painted next, which reaches down to about 752.
        // Lighting centres its lamplight on the same x of 150.
        easel.Line("M150 850 V740", 0xB98468, 10);
        easel.Oval(150, 850, 48, 10, 0xB98468);
        easel.Fill("M100 630 H200 L238 752 Q150 770 62 752Z", Ink.Down(630, 760, 0xFFE2A8, 0xFFFBE8));
        easel.Line("M335 808 c28 -4 28 32 0 30", 0x8FB8DE, 7);
        easel.Box(282, 796, 56, 60, Ink.Across(282, 338, 0xC4DCF2, 0x8FB8DE), 10);
        easel.Line("M308 782 q-14 -18 0 -34 t0 -34", Ink.White.Faded(0.6f), 7, 4);
        Plant(440, 856, 0.95f);
    }

    private void Sofa()
    {
        easel.Box(1320, 790, 660, 300, Shadow, 70, 20);
        easel.Box(1350, 780, 640, 260, Ink.Down(780, 1000, 0xB7B2EC, 0x8580C8), 64);
        Cushion(1545, 890, -9, 0xFFDFA0);
        Cushion(1860, 885, 10, 0xF7B0C0);
        // The seat is drawn after the cushions and begins at 975, so it hides their lower corners
        // and they seem to sit behind it.
        easel.Box(1380, 975, 600, 130, Ink.Down(975, 1080, 0xCBC6F6, 0x9A94D8), 40);
        easel.Box(1300, 890, 125, 220, Ink.Between(new(1310, 890), new(1420, 1060), 0xCFCAF8, 0x8C86CC), 54);
        Cat(1700, 995, 1.25f, 0xFFE2C8);
    }

    private void Cushion(float x, float y, float tilt, Ink cloth) => easel.At(x, y, 92, tilt, () =>
    {
        const string Outline = "M-1 -1 Q0 -.8 1 -1 Q.85 0 1 1 Q0 .85 -1 1 Q-.85 0 -1 -1Z";
        // Offset and blur are in units of the cushion, which is drawn at 92: 0.08 is about 7
        // pixels.
        easel.At(0.08f, 0.08f, 1, 0, () => easel.Fill(Outline, Shadow, 0.1f));
        easel.Fill(Outline, Ink.Around(-0.2f, -0.3f, 1.7f, cloth.Towards(Ink.White, 0.4f), cloth, cloth.Towards(0x8A5A98, 0.4f)));
        easel.At(0, 0, 0.38f, 0, () => easel.Fill(Motifs.Heart, Ink.White.Faded(0.75f)));
    });

    private void Pictures()
    {
        Vector2[] pegs = Motifs.Sagging(new Vector2(1440, 150), new Vector2(1900, 130), 40, 6);
        easel.Line(Motifs.Through(pegs), Cream, 2.5f);
        // The first and last peg only hold the string, so no picture hangs there.
        foreach (Vector2 peg in pegs[1..^1])
        {
            // The peg is the origin, so a picture tilts around the point it hangs from.
            easel.At(peg.X, peg.Y, 1, easel.Any(-9, 9), () =>
            {
                easel.Box(-31, 8, 72, 88, Shadow, 0, 5);
                easel.Box(-36, 0, 72, 88, 0xFFF8F4, 3);
                easel.Box(-29, 8, 58, 58, Ink.Down(8, 66, easel.Pick(0x8FB8EE, 0xB9A2DE), 0xFFD8C8));
                easel.Disc(easel.Any(-14, 14), 30, 8, Cream);
                easel.Fill("M-29 66 V54 Q-10 38 6 54 Q18 46 29 52 V66Z", easel.Pick(Pastels).Towards(0x5A5AA0, 0.3f));
                easel.Box(-4, -9, 8, 20, Wood, 2);
            });
        }
    }

    private void Lighting()
    {
        Ink evening = Ink.Around(760, 480, 1300, 0xFFFFFF, 0xFBE6E2, 0xD9B8D4, 0xA890CC);
        // Multiply leaves the white centre as it is and darkens outwards: at the rim red falls to
        // about 0.66 and blue to 0.8 of its value. Glows, neon and fairy lights follow later so
        // that it does not dim them.
        easel.Wash(evening with { Blend = SKBlendMode.Multiply });
        // The lamp's warmth fades to nothing at a radius of 560, so the far side of the room keeps
        // its evening colour.
        easel.Wash(Ink.Around(150, 720, 560, Ink.Of(0xFFB060, 0.45f), Ink.Of(0xFFB060, 0)) with { Blend = SKBlendMode.Overlay });
        easel.Glow(150, 710, 260, Warm.Faded(0.6f));
        // This pink light lies between the two neon signs drawn next, and should move with them.
        easel.Glow(1670, 350, 400, Ink.Of(0xFF78C0, 0.5f));
        easel.At(1590, 350, 48, -10, () => easel.Neon(Motifs.Heart, 0xFF6FB5, 0.13f));
        easel.Neon("M1690 380 a13 11 0 1 0 0 .1 v-66 l56 -12 v66 a13 11 0 1 0 0 .1", 0x6FD8FF, 6);
        // The three strings share their end points at x 620 and 1300, so they read as one garland
        // across the picture.
        easel.FairyLights(new Vector2(-20, 30), new Vector2(620, 10), 70, 10, 0x8A6060, Warm);
        easel.FairyLights(new Vector2(620, 10), new Vector2(1300, 10), 50, 11, 0x8A6060, Warm);
        easel.FairyLights(new Vector2(1300, 10), new Vector2(1940, 20), 55, 10, 0x8A6060, Warm);
        easel.Bokeh(new Rect(0, 0, 1920, 1080), 34, 38, 0.22f, Warm, 0xFFD8E8);
    }
}
