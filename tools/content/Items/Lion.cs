/*
 * Adds a lion's head to a toy, in that toy's current frame, so callers place it by wrapping the
 * calls in Toy.At. Head and Eyes are separate steps, and a complete face needs both.
 */
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>The head that the pet lion and the plush one share, modelled from its middle.</summary>
internal static class Lion
{
    public const int Fur = 0xFFD070;
    public const int Mane = 0xE8843C;

    /// <summary>
    /// The eye on the +x side; Both mirrors it. It lies just inside the fur's surface, so the front
    /// of the pupil stands out.
    /// </summary>
    public static readonly Vector3 Eye = V(1.85f, 0.35f, 3.35f);

    /// <summary>All but the eyes.</summary>
    public static void Head(Toy toy)
    {
        toy.Ball(Fur, default, V(4.3f, 3.8f, 3.8f));
        toy.Ball(Mane, V(0, 0, -1.6f), V(4.6f, 4.4f, 3));
        // Eleven tufts stand about 33 degrees apart, near enough to overlap into a closed ruff.
        toy.Round(Vector3.Forward, 11, _ => toy.Ball(Mane, V(0, 4.3f, -0.7f), V(1.75f, 1.75f, 1.9f)));
        toy.Ball(Plain(0x7A4432), V(0, -0.45f, 4.15f), V(0.55f, 0.38f, 0.35f));
        toy.Both(() =>
        {
            toy.Ball(Fur, V(3.2f, 3.4f, 1), V(1.3f, 1.3f, 0.7f));
            toy.Ball(Plain(Pink), V(3.2f, 3.45f, 1.5f), V(0.7f, 0.7f, 0.3f));
            toy.Ball(White, V(0.65f, -1.2f, 3.4f), V(0.95f, 0.75f, 0.7f));
            toy.Ball(Plain(Pink), V(2.7f, -1, 2.7f), V(0.75f, 0.45f, 0.25f), V(8, 40, 0));
        });
    }

    /// <summary>The pupils first, then their highlights.</summary>
    public static void Eyes(Toy toy)
    {
        toy.Both(() => toy.Ball(Plain(Dark), Eye, V(0.62f, 0.8f, 0.3f), V(0, 24, 0)));
        toy.Both(() => toy.Ball(Plain(0xFFFFFF), Eye + V(-0.05f, 0.3f, 0.25f), 0.22f));
    }
}
