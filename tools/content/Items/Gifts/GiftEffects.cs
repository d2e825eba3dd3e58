/*
 * Builds the three effects that GiftMaker hangs, switched off, below each gift. Stun sends five
 * stars round a ring, while Stars and Hearts are the same Spray with another shape and other
 * colours. Passing makes each root and gives it a Lifetime; the Moves gets the same number of
 * seconds, so the object is not removed before its animation ends.
 */
using static Velto.Content.Items.Moves;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>What a gift's hit can leave behind. Each effect plays once and removes itself.</summary>
internal static class GiftEffects
{
    /// <summary>Stars that circle the head.</summary>
    public static SceneObject Stun()
    {
        const int Count = 5;
        const float Seconds = 3;
        SceneObject root = Passing("Stunned", Seconds);
        root.Tag = "Stunned";
        var moves = new Moves(root, Seconds, loops: false);
        foreach (int i in Enumerable.Range(0, Count))
        {
            SceneObject star = Part("Star" + i, toy => toy.Cushion(Glow(Gold), Outlines.Star, default, 3.4f, 1.2f), root, V(0, -5, 0));
            // Spaces the stars evenly, at 0, 0.2, 0.4, 0.6 and 0.8 of a turn. The cast prevents an
            // integer division, which would put them all in one place.
            float lead = (float)i / Count;
            moves.Grow(star, Pop).Turn(star, t => V(0, 0, 25 * Wave(t + lead, 3))).Shift(star, t => Orbit(2 * t + lead));
        }

        return moves.PlayAtOnce();

        // Tipped towards the viewer, so that it reads as a ring from the front.
        static Vector3 Orbit(float turns) => Circle(turns) is var round ? V(17 * round.X, -4 * round.Y, 17 * round.Y) : default;
    }

    public static SceneObject Stars() => Spray("Stars", Outlines.Sparkle, [Gold, White, Orange]);

    public static SceneObject Hearts() => Spray("Hearts", Outlines.Heart, [Pink, Rose, Red]);

    private static SceneObject Spray(string name, Vector2[] shape, int[] colours)
    {
        const int Count = 9;
        const float Seconds = 1;
        SceneObject root = Passing(name, Seconds);
        var moves = new Moves(root, Seconds, loops: false);
        foreach (int i in Enumerable.Range(0, Count))
        {
            (float size, float reach) = i % 2 == 0 ? (2.8f, 20) : (1.8f, 13);
            SceneObject piece = Part(
                "Piece" + i, toy => toy.Cushion(Glow(colours[i % colours.Length]), shape, default, size, size / 3), root, V(0, 0, 6));
            var flight = new Vector3(Circle((float)i / Count) * reach, 0);
            // The flight starts fast and slows down, with half of the reach covered at t = 0.25,
            // while 1 - t * t shrinks the piece to nothing by t = 1.
            moves.Grow(piece, t => Pop(t) * (1 - t * t)).Shift(piece, t => flight * MathF.Sqrt(t));
        }

        return moves.PlayAtOnce();
    }

    private static SceneObject Passing(string name, float seconds) => Joint(name).Add<Lifetime>(life => life.Seconds = seconds).Owner;
}
