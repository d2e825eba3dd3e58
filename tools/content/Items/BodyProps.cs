/*
 * Writes the props that an avatar sits on, together with the sitting pose. For each entry of All,
 * Write stores one model and then, for the female and the male body alike, a placement and sixteen
 * pose frames. The frames are the same for both bodies and only the scale differs. Seated turns a
 * few angles into a whole pose, and Chair and Scooter draw the shapes that those angles have to
 * fit, so a moved seat or footrest may need new angles.
 */
using Velto.Drive;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>What an avatar sits on. Each is modelled from the built-in girl's hips, which stay at standing height.</summary>
internal static class BodyProps
{
    // The app scales a prop by the sitter's legs against standard ones; these undo that for the built-in legs.
    private const float FemaleScale = 0.866f;
    private const float MaleScale = 1.255f;

    private const float Floor = -89;
    private const int FrameCount = 16;

    public static IReadOnlyList<(string Name, Action<Toy> Model, Func<float, BodyDependResult> Pose)> All { get; } =
    [
        ("moto", Scooter, t => Seated(thigh: -66, knee: 62, spread: 5, kick: 0, lean: 5 + 0.4f * Moves.Wave(t, 2))),
        ("game_chair", Chair, t => Seated(thigh: -72, knee: 72, spread: 2, kick: 4 * Moves.Wave(t), lean: -2)),
    ];

    public static void Write(ContentFolder folder)
    {
        foreach ((string name, Action<Toy> model, Func<float, BodyDependResult> pose) in All)
        {
            var files = new ItemFiles(folder, "BodyDepends", name);
            files.Model(Part(name, model));
            foreach (bool isFemale in (bool[])[true, false])
            {
                var scale = new Vector3FromJson(new Vector3(isFemale ? FemaleScale : MaleScale));
                var placement = new BodyDependTransformFromJson { Pos = new(), Rot = new(), Scale = scale };
                files.Record(ItemFolder.BodyDependTransform(isFemale), placement);
                for (int i = 0; i < FrameCount; i++)
                {
                    // The phase goes from 0 to 15/16 and does not reach 1. Without the cast the
                    // division would be an integer one and give 0 for each frame.
                    files.Record($"{ItemFolder.Gestures(isFemale)}{i}.txt", pose(i / (float)FrameCount));
                }
            }
        }
    }

    /// <summary>
    /// The ankles undo thigh and knee, so that the feet stay level: with -66 and 62 they get 4, and
    /// with -72 and 72 they get 0. The kick is left out of that sum, so a foot tips along with its
    /// swinging leg. It is added on the left and subtracted on the right, which moves the legs in
    /// opposite directions.
    /// </summary>
    private static BodyDependResult Seated(float thigh, float knee, float spread, float kick, float lean) => new()
    {
        LeftUpperLeg = V(thigh, -spread, 0),
        RightUpperLeg = V(thigh, spread, 0),
        LeftLowerLeg = V(knee + kick, 0, 0),
        RightLowerLeg = V(knee - kick, 0, 0),
        LeftAnkle = V(-thigh - knee, 0, 0),
        RightAnkle = V(-thigh - knee, 0, 0),
        Spine = V(lean, 0, 0),
    };

    private static void Chair(Toy toy)
    {
        toy.Block(Slate, V(0, -19, 3), V(21, 4.5f, 21), V(9, 0, 0));
        // What is drawn inside is placed from the foot of the backrest and leans back with it, so
        // the heights here are not measured from the hips.
        toy.At(V(0, -16, -21), V(-7, 0, 0), () =>
        {
            toy.Block(Slate, V(0, 30, 0), V(20, 32, 4.5f));
            toy.Block(Slate, V(0, 72, 0), V(16, 17, 4.5f));
            toy.Block(White, V(0, 70, 5), V(12, 6.5f, 3));
            toy.Both(() => toy.Tube(Rose, new((20, 2, 3), (21, 24, 4), (24, 46, 3), (17, 62, 1), (14, 84, 0)), 4, 4, 5, 2.6f, 3));
        });
        toy.Both(() =>
        {
            toy.Rod(Rose, V(20, -14, -13), V(20, -19, 20), 4);
            toy.Tube(Dark, new((21, -20, -2), (28, -16, -2), (29, 2, -2)), 1.5f);
            toy.Block(Dark, V(29, 3.5f, 2), V(3.6f, 1.6f, 13));
        });
        toy.Rod(Steel, V(0, -24, 0), V(0, Floor + 10, 0), 2.6f);
        toy.Rod(Steel, V(0, -66, 0), V(0, -66, 28), 1.4f);
        toy.Block(Dark, V(0, -66, 35), V(16, 1.4f, 11));
        toy.Round(Vector3.Up, 5, _ =>
        {
            toy.Rod(Dark, V(0, Floor + 12, 0), V(0, Floor + 8, -30), 2.2f);
            // A ball of radius 3.5 with its centre 3.5 above Floor just touches the ground. The
            // leg above starts at Floor + 12, inside the column, which ends at Floor + 10.
            toy.Ball(Rose, V(0, Floor + 3.5f, -30), 3.5f);
        });
    }

    private static void Scooter(Toy toy)
    {
        toy.Block(Brown, V(0, -17.5f, -8), V(15, 6, 29), V(5, 0, 0));
        toy.Ball(Mint, V(0, -45, -20), V(20, 24, 37), roundness: 0.7f);
        toy.Block(Cream, V(0, -70, 28), V(19, 2.5f, 30));
        toy.Ball(Mint, V(0, -43, 58), V(21, 29, 4.5f), V(-6, 0, 0), roundness: 0.6f);
        // Shares the shield's tilt of -6 degrees. The shield's front is at about 58 + 4.5 = 62.5,
        // so a star at 62.3 is half sunk into it and leaves no gap.
        toy.Cushion(Plain(White), Outlines.Star, V(0, -36, 62.3f), 7, 1, V(-6, 0, 0));
        toy.Ball(Mint, V(0, -62, 74), V(9, 10, 19));
        toy.Rod(Mint, V(0, -22, 56), V(0, -3, 52), 3.6f);
        toy.Ball(Mint, V(0, 0, 53), V(9, 7, 8));
        toy.Ball(Glow(0xFFF3B0), V(0, 0, 59), V(5, 5, 3.4f));
        toy.Ring(Steel, V(0, 0, 59.6f), 5.2f, 0.8f, V(90, 0, 0));
        toy.Ball(Red, V(0, -38, -56), V(6, 3.5f, 3));
        foreach (float z in (float[])[74, -30])
        {
            // The ring's radius of 11 and its thickness of 5 add up to the 16 that the centre is
            // above Floor, so the tyre rests on the ground. The turn about Z stands the flat ring
            // upright.
            toy.Ring(Dark, V(0, Floor + 16, z), 11, 5, V(0, 0, 90));
            toy.Ball(Steel, V(0, Floor + 16, z), V(4.5f, 8, 8));
        }

        toy.Both(() =>
        {
            toy.Rod(Steel, V(0, 0, 52), V(18, 2, 48), 1.4f);
            toy.Rod(Brown, V(18, 2, 48), V(27, 2.5f, 45), 2);
            toy.Rod(Steel, V(15, 2, 49), V(23, 15, 50), 0.5f);
            toy.Ball(Steel, V(24, 17, 50), V(4, 3.2f, 1));
            toy.Ball(Glow(Orange), V(14, -28, 60), V(2.8f, 1.8f, 1.5f));
        });
    }
}
