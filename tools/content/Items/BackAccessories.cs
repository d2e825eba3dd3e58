/*
 * Writes the model and the placement of each accessory worn on the back. Write walks the Models
 * table: a row's function draws into a Toy, Part makes a scene object of it, and ItemFiles stores
 * it with the bone it hangs from. Three tails share the Curled spline, so a change there reshapes
 * them together. A wing is modelled once and mirrored, and the leathery and skeleton wings share
 * WingBones.
 */
using Velto.Content.Avatars;
using Velto.Drive;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>Tails, modelled from the built-in girl's hips, and wings, modelled from her chest bone.</summary>
internal static class BackAccessories
{
    /// <summary>The girl's, as the app measures it. A placement gives an accessory's height as a share of the wearer's.</summary>
    private const float WearerHeight = 1.4f;

    // Tails swing out to the side, since a stream shows its avatar from the front.
    private static readonly Spline Curled = new((0, -2, -8), (8, -9, -22), (23, -7, -25), (32, 7, -21), (29, 22, -17), (35, 33, -15));
    private static readonly Spline Bushy = new((0, -2, -8), (10, -6, -21), (25, 0, -24), (33, 15, -21), (31, 34, -17));

    /// <summary>
    /// Leathery shifts these points by (25, 4), which lays them over the bones of WingBones: (30,
    /// 2) lands on the finger tip at (55, 6), and (0, 22) on (25, 26), just above the wrist. Move
    /// the two together.
    /// </summary>
    private static readonly Vector2[] Membrane = Outlines.Through(
        (-24, -6), (-22, 4), (-4, 19), (0, 22), (6, 19), (29, 4), (30, 2),
        (18, 0), (20, -15), (19, -16), (7, -8), (1, -22), (0, -22), (-8, -8));

    public static readonly (string Name, HumanoidBone Bone, Action<Toy> Model)[] Models =
    [
        ("public_huwei", HumanoidBone.Hips, toy => toy.Tube(Stripes(Orange, Orange, White), Bushy, 2, 6, 9, 7.5f, 0.3f)),
        ("huwei", HumanoidBone.Hips, TigerTail),
        ("maowei", HumanoidBone.Hips, CatTail),
        ("weibashizi", HumanoidBone.Hips, LionTail),
        ("angel_wings", HumanoidBone.Chest, toy => Wings(toy, Feathered)),
        ("skeleton_wings", HumanoidBone.Chest, toy => Wings(toy, each => WingBones(each, Cream, 1.3f))),
        ("wings", HumanoidBone.Chest, toy => Wings(toy, Leathery)),
    ];

    public static void Write(ContentFolder folder)
    {
        foreach ((string name, HumanoidBone bone, Action<Toy> model) in Models)
        {
            var files = new ItemFiles(folder, "Accessories/Hips", name);
            SceneObject made = Part(name, model);
            files.Model(made);
            // The height is read from the finished model, so a reshaped accessory gets its new
            // share by itself: one that is 0.35 high gives 0.25. The object needs a renderer of
            // its own for this.
            files.Placement(ItemFolder.AccessoryTransform, bone, made.Get<Renderer>()!.Bounds.Size.Y / WearerHeight);
        }
    }

    /// <summary>
    /// Every third of the 24 stripes is dark and so are the last three, which makes stripes 20 to
    /// 23 run together into one dark end.
    /// </summary>
    private static void TigerTail(Toy toy) =>
        toy.Tube(Stripes([.. Enumerable.Range(0, 24).Select(i => i % 3 == 2 || i > 20 ? Dark : Orange)]), Curled, 2.2f, 3);

    private static void CatTail(Toy toy)
    {
        toy.Tube(Stripes(Slate, Slate, Slate, White), Curled, 1.8f, 2.4f);
        toy.At(Curled.At(0.7f) + V(0, 0, 2.4f), default, () =>
        {
            toy.Both(() => toy.Cushion(Red, Outlines.Drop, V(3.2f, 0, 0), 2.2f, 0.9f, V(0, 0, 90)));
            toy.Ball(Gold, V(0, -0.8f, 1), 1.5f);
        });
    }

    private static void LionTail(Toy toy)
    {
        toy.Tube(Lion.Fur, Curled, 1.9f, 1.4f);
        // The tilt follows the tail, whose last stretch goes 6 across and 11 up, about 29 degrees
        // from upright.
        toy.Cushion(Lion.Mane, Outlines.Drop, Curled.At(1) + V(1, 2, 0), 5, 3.8f, V(0, 0, -30));
    }

    /// <param name="wing">Models the right one, from its root.</param>
    private static void Wings(Toy toy, Action<Toy> wing) => toy.Both(() => toy.At(V(5, 12, -12), V(0, 18, 0), () => wing(toy)));

    private static void Feathered(Toy toy)
    {
        var edge = new Spline((0, 0, 0), (11, 12, 0), (24, 21, 0), (36, 23, 0));
        toy.Tube(White, edge, 3, 3.4f, 2.4f);
        foreach ((int rgb, float length, float z) in (ReadOnlySpan<(int, float, float)>)[(0xE6EEFF, 30, -0.5f), (White, 17, 0.8f)])
        {
            foreach (float t in Enumerable.Range(1, 7).Select(i => i / 7f))
            {
                float half = length * (0.55f + 0.45f * t) / 2;
                // Centring a feather at 1 - half keeps its top at 1 whatever its length; for
                // length 30, half grows from about 9.2 to 15 along the edge. The turn fans the
                // feathers from 2 to 100 degrees, and adding t to the depth keeps neighbours out
                // of one plane.
                toy.At(edge.At(t), V(0, 0, 100 * t * t), () => toy.Ball(rgb, V(0, 1 - half, z + t), V(3.7f, half, 0.9f)));
            }
        }
    }

    private static void Leathery(Toy toy)
    {
        toy.Cushion(Violet, Membrane, V(25, 4, -0.4f), 1, 0.6f);
        WingBones(toy, 0x54407C, 1);
    }

    private static void WingBones(Toy toy, Paint paint, float girth)
    {
        Vector3 wrist = V(25, 25, 0);
        toy.Tube(paint, new((0, 0, 0), (10, 13, 0), (25, 25, 0)), 1.8f * girth, 1.1f * girth, 1.3f * girth);
        toy.Ball(paint, wrist, 2 * girth);
        toy.Tube(paint, new((25, 25, 0), (24.5f, 29, 0), (22, 32, 0)), girth, 0.1f);
        foreach (Vector3 tip in (Vector3[])[V(55, 6, 0), V(45, -12, 0), V(25.5f, -18, 0)])
        {
            // Pushes the middle joint off the straight line so that the finger bends: for the tip
            // (55, 6) it moves from (40, 15.5) to (41.5, 17).
            Vector3 knuckle = (wrist + tip) / 2 + V(1.5f, 1.5f, 0);
            toy.Tube(paint, Spline.Through(wrist, knuckle, tip), girth, 0.7f * girth, 0.2f);
            toy.Ball(paint, knuckle, 1.1f * girth);
        }
    }
}
