/*
 * Writes the models worn on the head, each with two placements. Write walks the Models table,
 * builds a model once, and stores it with one scale for female wearers and another for male ones,
 * both on the head bone. The shapes are drawn in the head's own space: Band gives the arch that
 * three of them sit on, At opens a tilted frame for a piece, Both mirrors what belongs on each
 * side, and Round repeats a part about an axis.
 */
using Velto.Content.Avatars;
using Velto.Drive;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>What is worn on the head. Each is modelled on the built-in girl, from her head bone.</summary>
internal static class HeadAccessories
{
    // The app scales an accessory by the wearer's face against a standard one; with these it lies on the built-in hair.
    private const float FemaleScale = 0.92f;
    private const float MaleScale = 0.77f;

    /// <summary>
    /// The key is the name that the item's files are written under. A repeated key would replace
    /// the earlier entry without an error.
    /// </summary>
    public static readonly Dictionary<string, Action<Toy>> Models = new()
    {
        ["birthdayhat"] = PartyHat,
        ["tianshiguangquan"] = toy => toy.Ring(Glow(0xFFE680), V(0, 28, -1), 8, 0.8f, V(-16, 0, 0)),
        ["glasses"] = Glasses,
        ["headset"] = Headset,
        ["heart_hairpin"] = HeartPin,
        ["gauze_for_injury"] = Plaster,
        ["head_band"] = BowBand,
        ["devil_horn"] = Horns,
        ["ball_head"] = Buns,
        ["antler"] = Antlers,
        ["danshengri"] = Cake,
        ["jiarufensituan"] = HeartFeelers,
        ["xiagongju"] = Crown,
    };

    public static void Write(ContentFolder folder)
    {
        foreach ((string name, Action<Toy> model) in Models)
        {
            var files = new ItemFiles(folder, "Accessories/Head", name);
            files.Model(Part(name, model));
            files.Placement(ItemFolder.AccessoryTransform, HumanoidBone.Head, FemaleScale);
            files.Placement(ItemFolder.AccessoryTransformMale, HumanoidBone.Head, MaleScale);
        }
    }

    /// <summary>
    /// Nine points at sixteenths of a turn make a half circle, from i = 0 to i = 8. Stretched to
    /// 11.6 across and 12.4 up from a height of 9, it runs from ear to ear with its top at 21.4.
    /// Parts that stand on the band are placed by these numbers, so they must follow a change here.
    /// </summary>
    private static void Band(Toy toy, Paint paint, float radius)
    {
        IEnumerable<Vector2> arch = Enumerable.Range(0, 9).Select(i => Circle(i / 16f));
        toy.Tube(paint, Spline.Through([.. arch.Select(at => V(at.X * 11.6f, 9 + at.Y * 12.4f, 1))]), radius);
    }

    private static void PartyHat(Toy toy) => toy.At(V(-3.5f, 20, 1), V(4, 0, 18), () =>
    {
        // The profile starts and ends on the axis, at (0, 0) and (0, 14), so the turned shape is
        // closed below and above.
        toy.Turned(
            Stripes(White, White, White, Sky, White, Sky, White, Sky),
            Spline.Flat((0, 0), (3, 0), (5.4f, 0), (5.3f, 0.8f), (4.3f, 3.4f), (3.3f, 6), (2.2f, 8.7f), (1.1f, 11.4f), (0, 14)));
        toy.Ball(Gold, V(0, 14.3f, 0), 1.7f);
        // An even count keeps the two colours alternating all the way round; with an odd one, the
        // first and last ball would match.
        toy.Round(Vector3.Up, 14, i => toy.Ball(i % 2 == 0 ? Gold : Rose, V(5.4f, 0.3f, 0), 1.25f));
    });

    private static void Glasses(Toy toy)
    {
        const int Frame = 0x8C3A56;
        toy.Tube(Frame, new((-1, 6, 9.7f), (0, 6.5f, 9.9f), (1, 6, 9.7f)), 0.17f);
        toy.Both(() =>
        {
            // The rim reaches from 4.3 - 3.3 = 1 to 4.3 + 3.3 = 7.6 across, which is where the
            // bridge ends and the side arm begins. A new radius or centre has to move those too.
            toy.Ring(Frame, V(4.3f, 5.4f, 9.2f), 3.3f, 0.17f, V(90, 9, 0));
            toy.Tube(Frame, new((7.6f, 6, 8.6f), (8.7f, 6.3f, 6), (9, 6.2f, -1)), 0.17f);
        });
    }

    private static void Headset(Toy toy)
    {
        Band(toy, White, 1);
        // The microphone is drawn outside Both, so it appears on one side only.
        toy.Tube(Slate, new((-11.5f, 4, 2.5f), (-9.5f, 0.5f, 7), (-4.5f, -0.3f, 9.2f)), 0.22f);
        toy.Ball(Slate, V(-4.3f, -0.3f, 9.2f), V(1, 0.65f, 0.65f));
        toy.Both(() =>
        {
            toy.Ring(Slate, V(10.6f, 6, 1), 3.3f, 1.2f, V(0, 0, 90));
            toy.Ball(White, V(11.9f, 6, 1), V(2.1f, 4.3f, 4.3f), roundness: 0.8f);
            toy.Ring(Glow(Mint), V(13.7f, 6, 1), 2.3f, 0.35f, V(0, 0, 90));
            toy.Cushion(White, Outlines.Drop, V(7, 21, 1), 3.3f, 1, V(0, 0, -28));
            // Has the tilt of the white shape but lies 0.8 further forward and is smaller, so the
            // white shows as a rim round it.
            toy.Cushion(Glow(Mint), Outlines.Drop, V(7.2f, 21.4f, 1.8f), 1.9f, 0.4f, V(0, 0, -28));
        });
    }

    private static void HeartPin(Toy toy) => toy.At(V(7, 14.3f, 8.4f), V(-22, 34, -18), () =>
    {
        toy.Rod(Gold, V(-3, -0.6f, -0.2f), V(3.6f, -0.6f, -0.6f), 0.3f);
        toy.Cushion(Red, Outlines.Heart, V(-0.4f, 0, 0.4f), 2.5f, 0.9f);
        toy.Cushion(White, Outlines.Heart, V(2.8f, -0.8f, 0.3f), 1.2f, 0.5f, V(0, 0, -15));
    });

    private static void Plaster(Toy toy) => toy.At(V(6, 16, 8.2f), V(-32, 30, 0), () =>
    {
        // The three blocks lie 0.3 apart in depth, so the crossed strips and the pad do not fight
        // for the same surface.
        toy.Block(0xF6CFA0, default, V(3.8f, 1.15f, 0.3f), V(0, 0, 40));
        toy.Block(0xF6CFA0, V(0, 0, 0.3f), V(3.8f, 1.15f, 0.3f), V(0, 0, -40));
        toy.Block(White, V(0, 0, 0.6f), V(1.2f, 0.95f, 0.25f), V(0, 0, -40));
    });

    private static void BowBand(Toy toy)
    {
        Band(toy, Red, 0.7f);
        toy.At(V(3.5f, 22.3f, 1.8f), V(0, 0, -18), () =>
        {
            toy.Ball(Red, V(0, 0, 0.4f), 1.5f);
            // Both is called inside the frame here, so the loops mirror about the knot and the bow
            // can sit off centre.
            toy.Both(() =>
            {
                toy.Cushion(Red, Outlines.Drop, V(5, 1.2f, 0), 3.5f, 1.3f, V(0, 0, 104));
                Array.ForEach([V(3.6f, 1, 1.15f), V(6, 2.4f, 1), V(6.3f, 0.2f, 1)], at => toy.Ball(Plain(White), at, V(0.5f, 0.5f, 0.2f)));
            });
        });
    }

    private static void Horns(Toy toy) =>
        toy.Both(() => toy.Tube(Red, new((5.5f, 17, 3), (8.5f, 20.5f, 4), (9.3f, 24, 4), (7.8f, 27, 3.5f)), 2.4f, 2, 1.2f, 0.15f));

    /// <summary>
    /// Both is outside the frame here, so the whole tilted bun, with its ribbon, is mirrored to the
    /// other side of the head.
    /// </summary>
    private static void Buns(Toy toy) => toy.Both(() => toy.At(V(9.2f, 19.8f, 0), V(0, 0, -40), () =>
    {
        toy.Ball(White, V(0, 1.5f, 0), 4.2f);
        toy.Ring(Red, V(0, -1, 0), 3.6f, 0.6f);
        toy.Round(Vector3.Up, 10, _ => toy.Ball(White, V(3.9f, -2, 0), 1.2f));
        toy.Tube(Red, new((3.6f, -1, 2), (7, -2.5f, 2.5f), (9.5f, -6, 2)), 0.3f, 0.5f, 0.3f);
    }));

    private static void Antlers(Toy toy) => toy.Both(() =>
    {
        toy.Tube(Brown, new((4.5f, 19, 2), (7, 24, 2), (10.5f, 28, 1.5f), (11.5f, 33, 1)), 1.2f, 1, 0.9f, 0.7f);
        // The two side branches begin on the main stem, this one at its second point, (7, 24, 2),
        // and the next between its second and third. If the stem moves, they must move with it.
        toy.Tube(Brown, new((7, 24, 2), (5.3f, 26.5f, 2.5f), (5, 29, 2.5f)), 0.9f, 0.65f);
        toy.Tube(Brown, new((9.8f, 27, 1.5f), (13, 27.8f, 1.5f), (15, 30, 1.5f)), 0.85f, 0.6f);
        toy.Cushion(0xC98E5E, Outlines.Leaf, V(13, 16.8f, 2), 4.6f, 0.8f, V(0, 0, -68));
        toy.Cushion(Plain(Cream), Outlines.Leaf, V(13, 16.8f, 2.6f), 2.9f, 0.4f, V(0, 0, -68));
    });

    private static void Cake(Toy toy) => toy.At(V(2, 20.8f, 1), V(6, 0, -10), () =>
    {
        toy.Ball(White, default, V(7.4f, 0.5f, 7.4f));
        toy.Turned(
            Stripes(Cream, Cream, Cream, Rose, Cream, White, White, White),
            Spline.Flat((0, 0), (5, 0), (5.6f, 1), (5.6f, 2.6f), (5.6f, 4.2f), (5, 5.2f), (0, 5.3f)));
        toy.Round(Vector3.Up, 14, _ => toy.Ball(White, V(5.2f, 4.6f, 0), 1.15f));
        toy.Round(Vector3.Up, 6, _ => toy.Ball(Red, V(3.7f, 6.2f, 0), V(1, 1.25f, 1)));
        // The candle starts at 5, below the cake's top at 5.3, so no gap shows where it stands.
        toy.Rod(Sky, V(0, 5, 0), V(0, 10, 0), 0.45f);
        toy.Cushion(Glow(Gold), Outlines.Drop, V(0, 11.5f, 0), 1, 0.7f);
    });

    private static void HeartFeelers(Toy toy)
    {
        Band(toy, Violet, 0.6f);
        toy.Both(() =>
        {
            // The stalk's foot lies on the band: 4 across on the arch gives a height of about
            // 20.6, at the same depth of 1.
            toy.Tube(Violet, new((4, 20.6f, 1), (5, 24.5f, 1), (7.5f, 28, 1)), 0.25f);
            toy.Cushion(Glow(Rose), Outlines.Heart, V(8.6f, 29.8f, 1), 3.8f, 1.3f, V(0, 0, -25));
            toy.Cushion(Glow(Cream), Outlines.Star, V(8.8f, 30.1f, 2.2f), 1.5f, 0.4f, V(0, 0, -25));
        });
    }

    private static void Crown(Toy toy) => toy.At(V(0, 20.8f, 2), V(12, 0, 0), () =>
    {
        toy.Ring(Gold, default, 5, 0.7f);
        toy.Ball(Rose, V(0, 0.5f, 0), V(4.4f, 3, 4.4f));
        // The points stand 5 from the axis, the radius of the ring below. Six of them let the red
        // and blue stones alternate without two alike meeting.
        toy.Round(Vector3.Up, 6, i => toy.At(V(0, 0.4f, 5), V(14, 0, 0), () =>
        {
            toy.Cushion(Gold, Outlines.Drop, V(0, 1.7f, 0), 2.7f, 0.4f);
            toy.Ball(White, V(0, 6.1f, 0), 0.75f);
            toy.Ball(i % 2 == 0 ? Red : Sky, V(0, 1.8f, 0.4f), V(0.8f, 1, 0.4f));
        }));
    });
}
