/*
 * Builds five short animated marks, each as a root with glowing parts below it. A method makes the
 * root, hangs its parts on it, describes their growth, turns and shifts as functions of time in a
 * Moves, and returns what PlayAtOnce gives. Popping is the common start for a mark with a single
 * part that only pops; the others set up their own Moves, because they pulse or have several
 * parts.
 */
using static Velto.Content.Items.Moves;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>Comic-strip marks that pop up for three seconds. The app places each root, so only the parts below it move.</summary>
internal static class Effects
{
    private const float Seconds = 3;

    public static SceneObject Exclamation(string name)
    {
        SceneObject root = Joint(name);
        SceneObject mark = Part("Mark", toy =>
        {
            toy.Cushion(Glow(Red), Outlines.Wedge, V(0, 6.4f, 0), 4.4f, 0.9f);
            // The dot lies at the part's origin, so the mark swings about its dot and the wedge
            // above it travels furthest.
            toy.Ball(Glow(Red), default, 1.25f);
        }, root, V(-2, 0, 0));
        return Popping(root, mark).Turn(mark, t => V(0, 0, 18 + 7 * Wave(t, 6))).PlayAtOnce();
    }

    public static SceneObject Shouting(string name)
    {
        SceneObject root = Joint(name);
        // The turn comes before the offset of 7.5, so the three wedges spread from one common
        // point, 34 degrees apart, instead of each turning on the spot.
        SceneObject rays = Part("Rays", toy => Array.ForEach([-12, -46, -80], lean =>
            toy.At(default, V(0, 0, lean), () => toy.Cushion(Glow(Gold), Outlines.Wedge, V(0, 7.5f, 0), 3.4f, 0.6f))), root, V(2, -9, 0));
        return new Moves(root, Seconds, loops: false).Grow(rays, t => Pop(t) * (1 + 0.1f * Wave(t, 6))).PlayAtOnce();
    }

    public static SceneObject Sweatdrop(string name)
    {
        SceneObject root = Joint(name);
        SceneObject drop = Part("Drop", toy =>
        {
            toy.Cushion(Glow(Sky), Outlines.Drop, default, 2.7f, 1.3f);
            toy.Ball(Plain(0xFFFFFF), V(0.9f, -0.3f, 1.1f), V(0.4f, 0.8f, 0.25f));
        }, root, V(1, 1, 0));
        return Popping(root, drop).Shift(drop, t => V(0, -5 * t, 0)).PlayAtOnce();
    }

    public static SceneObject VeinMarks(string name)
    {
        SceneObject root = Joint(name);
        var moves = new Moves(root, Seconds, loops: false);
        // Both parts are called "Mark", and the joints "Large" and "Small" keep their paths apart.
        // The two throb in step because they share one function; the small one is 0.65 of its
        // size.
        moves.Grow(Part("Mark", Veins, Joint("Large", root), V(-2, -7, -4)), Throb);
        moves.Grow(Part("Mark", Veins, Joint("Small", root), V(1, -3, -4)), t => 0.65f * Throb(t));
        return moves.PlayAtOnce();

        static float Throb(float t) => Pop(t) * (1 + 0.15f * Wave(t, 6));
        // One curve, a rounded corner that is symmetric in X and Y, is repeated four times about
        // the forward axis.
        static void Veins(Toy toy) => toy.At(default, V(0, 0, 15), () => toy.Round(
            Vector3.Forward, 4, _ => toy.Tube(Glow(Red), new((0.9f, 2.9f, 0), (1.3f, 1.3f, 0), (2.9f, 0.9f, 0)), 0.3f, 0.55f, 0.3f)));
    }

    public static SceneObject Wink(string name)
    {
        SceneObject root = Joint(name);
        var moves = new Moves(root, Seconds, loops: false);
        (Vector2[] Shape, int Rgb, float Size, Vector3 Drift)[] pieces =
        [
            (Outlines.Heart, Rose, 3.4f, V(0, 8, 0)), (Outlines.Heart, Pink, 1.9f, V(-8, 5, 0)), (Outlines.Heart, Pink, 1.5f, V(8, 10, 0)),
            (Outlines.Sparkle, Gold, 1.9f, V(7, 2, 0)), (Outlines.Sparkle, Gold, 1.4f, V(-6, 12, 0)),
        ];
        foreach ((int i, (Vector2[] shape, int rgb, float size, Vector3 drift)) in pieces.Index())
        {
            SceneObject piece = Part("Piece" + i, toy => toy.Cushion(Glow(rgb), shape, default, size, size / 3), root, V(0, 2, 7));
            // The square root makes a piece shoot out and then slow down: at t = 0.25 it has gone
            // half of its drift. The i / 7 shifts each piece's swing, so that they do not rock
            // together.
            moves.Grow(piece, Pop).Shift(piece, t => drift * MathF.Sqrt(t)).Turn(piece, t => V(0, 0, 14 * Wave(t + i / 7f, 3)));
        }

        return moves.PlayAtOnce();
    }

    private static Moves Popping(SceneObject root, SceneObject part) => new Moves(root, Seconds, loops: false).Grow(part, Pop);
}
