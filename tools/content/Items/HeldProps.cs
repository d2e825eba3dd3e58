/*
 * Builds the hand-held props as toy meshes and writes a folder for each, with its model, a grip
 * transform for each sex and six arm poses for each hand. Write walks the All table and calls the
 * builder stored in each row. Transforms and poses come from shared constants and not from the
 * prop, so a new model must be built round the same grip. The packer reads the same table and zips
 * these folders, so Write has to run first.
 */
using Velto.Content.Avatars;
using Velto.Drive;
using static Velto.Content.Items.Paint;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>What is held in a fist. Each is modelled for the built-in girl from the middle of her grip, its handle along y.</summary>
internal static class HeldProps
{
    public const string Folder = "HandHandle";

    // The app scales a prop by the holder's hand against a standard one; these undo that for the built-in hands.
    private const float FemaleScale = 0.76f;
    private const float MaleScale = 1.03f;

    /// <summary>
    /// How far the handle tips from z towards the fingers, as a tangent: 0.6 is about 31 degrees.
    /// Placement puts it in the look direction, and the handle, kept square to that, tips with it.
    /// </summary>
    private const float Slant = 0.6f;
    /// <summary>
    /// The poses sample one full sway, so a pose 6 would equal pose 0. The wave runs 0, 0.87, 0.87,
    /// 0, -0.87, -0.87, which takes the palm's y from about 0.107 to 0.193.
    /// </summary>
    private const int PoseCount = 6;

    /// <summary>
    /// Placement scales this and flips x for the right hand: at 0.76, x is -0.0456 on the left and
    /// 0.0456 on the right.
    /// </summary>
    private static readonly Vector3 LeftGrip = new(-0.06f, -0.021f, 0);

    /// <summary>
    /// Order matters: the packer numbers props from 101 by their place here, so a row inserted in
    /// the middle shifts the ids after it. Names must be unique, since they become folder and
    /// archive names.
    /// </summary>
    public static readonly (string Name, int LockArmType, bool IsBothHands, bool HasColliders, Func<string, SceneObject> Model)[] All =
    [
        ("radish", HandHandles.LockArmTypeNotSupport, false, false, name => Part(name, Radish)),
        ("tuanshan", HandHandles.LockArmTypeSupport, false, false, RoundFan),
        ("little_lion", HandHandles.LockArmTypeSupport, true, true, PlushLion),
    ];

    public static void Write(ContentFolder folder)
    {
        foreach ((string name, _, _, _, Func<string, SceneObject> model) in All)
        {
            var files = new ItemFiles(folder, Folder, name);
            files.Model(model(name));
            foreach (bool isFemale in (bool[])[true, false])
            {
                files.Record(ItemFolder.HandleTransform(isFemale), Placement(isFemale ? FemaleScale : MaleScale));
                for (int i = 0; i < PoseCount; i++)
                {
                    files.Text($"{ItemFolder.Gestures(isFemale, isLeft: true)}{i}.txt", HandPoseMaker.GripText(HeldUp(i), isLeft: true));
                    files.Text($"{ItemFolder.Gestures(isFemale, isLeft: false)}{i}.txt", HandPoseMaker.GripText(HeldUp(i), isLeft: false));
                }
            }
        }
    }

    // In the T-pose the palms face down and the thumbs forward, so a handle lies along z. It slants towards the knuckles, or a raised
    // fist would point it straight at the face.
    private static HandHandleTransformFromJson Placement(float scale) => new()
    {
        LeftPos = new(LeftGrip * scale),
        LeftRot = new(Quaternion.LookRotation(V(-1, 0, -Slant), Vector3.Forward).EulerAngles),
        RightPos = new(LeftGrip * V(-scale, scale, scale)),
        RightRot = new(Quaternion.LookRotation(V(1, 0, -Slant), Vector3.Forward).EulerAngles),
        Scale = new(new Vector3(scale)),
    };

    /// <summary>A locked arm holds its prop beside the chest and sways it a little.</summary>
    private static ArmPlacement HeldUp(int pose) => new(
        Wrist: V(-0.24f, -0.19f, 0.19f), Elbow: V(-0.3f, -1, -0.3f), Pointing: V(0, 0.6f, 1),
        Palm: V(1, 0.15f + 0.05f * Moves.Wave(pose / (float)PoseCount), 0));

    private static void Radish(Toy toy)
    {
        // The profile runs from root to crown, so the last band, 8 of the 24 rows, tints the top.
        // Both ends have radius 0, which closes the form.
        toy.Turned(
            Stripes(White, White, 0xD6F0B0), Spline.Flat((0, -8), (0.9f, -4), (1.5f, 2), (3, 8), (3.9f, 13), (3, 16.6f), (0, 17.6f)));
        foreach (int lean in (int[])[-36, 0, 36])
        {
            // Softening pulls the leaf's lower tip from -1.1 to about -0.9, so its foot sits at 5
            // - 0.9 * 5.6, almost on the pivot, and leaning swings it from there. The outer leaves
            // lie 0.6 behind the middle one.
            toy.At(V(0, 16.5f, -Math.Abs(lean) / 60f), V(0, 0, lean), () => toy.Cushion(Green, Outlines.Leaf, V(0, 5, 0), 5.6f, 0.5f));
        }

        toy.Tube(Plain(Dark), new((-0.55f, 10.8f, 3.55f), (0, 10.35f, 3.55f), (0.55f, 10.8f, 3.55f)), 0.1f);
        toy.Both(() =>
        {
            toy.Ball(Plain(Dark), V(1.4f, 11.8f, 3.5f), V(0.36f, 0.5f, 0.2f));
            toy.Ball(Plain(Pink), V(2.2f, 10.7f, 2.85f), V(0.6f, 0.38f, 0.2f), V(0, 38, 0));
        });
    }

    private static SceneObject RoundFan(string name)
    {
        SceneObject fan = Part(name, toy =>
        {
            toy.Rod(Brown, V(0, -6, 0), V(0, 8, 0), 0.55f);
            // A ring lies flat by default, so it is turned upright here. It spans y 7 to 25, and
            // the handle, which ends at 8, meets it.
            toy.Ring(Brown, V(0, 16, 0), 9, 0.35f, V(90, 0, 0));
            toy.Cushion(Plain(Cream), Outlines.Disc, V(0, 16, 0), 9, 0.15f);
            toy.Tube(Plain(Brown), new((6.5f, 10.5f, 0), (2, 13.5f, 0), (-0.5f, 18, 0), (-5, 20.5f, 0)), 0.36f, 0.22f);
            Blossom(toy, V(2.8f, 14.2f, 0), 1.15f);
            Blossom(toy, V(-1.6f, 19.4f, 0), 0.95f);
            Blossom(toy, V(-4.4f, 14.4f, 0), 0.6f);
            Blossom(toy, V(3.4f, 20.6f, 0), 0.55f);
        });
        // The cord starts inside the handle's rounded lower end, which reaches -6.55, so no gap
        // shows.
        Dangle(fan, V(0, -6.4f, 0), Red, 0.14f, toy =>
        {
            toy.Ball(Mint, default, 0.75f);
            toy.Turned(Red, Spline.Flat((0, -5), (0.9f, -4.8f), (0.7f, -2.5f), (0.4f, -0.8f), (0, -0.5f)));
        });
        return fan;
    }

    private static void Blossom(Toy toy, Vector3 center, float size) => toy.At(center, default, () =>
    {
        toy.Round(Vector3.Forward, 5, _ => toy.Ball(Plain(Rose), V(0, 1.35f, 0), V(0.9f, 1.05f, 0.5f)));
        toy.Ball(Plain(Gold), default, 0.7f);
    }, size);

    private static SceneObject PlushLion(string name)
    {
        SceneObject plush = Part(name, toy =>
        {
            toy.Rod(Pink, V(0, -5, 0), V(0, 5, 0), 0.9f);
            toy.Ball(Lion.Fur, V(0, 7.5f, 0), V(3.1f, 3.4f, 2.8f));
            toy.Ball(Plain(White), V(0, 7, 1.6f), V(1.9f, 2.1f, 1.4f));
            toy.Both(() =>
            {
                toy.Rod(Lion.Fur, V(2.4f, 8.8f, 0.6f), V(4.2f, 7.6f, 1.8f), 0.95f);
                toy.Rod(Lion.Fur, V(1.8f, 5.3f, 0.8f), V(2.7f, 5, 3.2f), 1.15f);
            });
            toy.At(V(0, 13.6f, 0.4f), default, () =>
            {
                Lion.Head(toy);
                Lion.Eyes(toy);
            });
        });
        // Joint converts centimetres, but this size is set directly in scene units, where 0.055 is
        // 5.5 cm. The joint is needed because the head's shapes belong to the plush's own mesh.
        ClothCollider head = Joint("Head", plush, V(0, 13.6f, 0)).Add<ClothCollider>(ball => ball.Size = V(0.055f, 0, 0));
        Cloth tail = Dangle(plush, V(2.4f, 5.5f, -2), Lion.Fur, 0.45f, toy => toy.Ball(Lion.Mane, V(0, -0.8f, 0), V(1.1f, 1.5f, 1.1f)));
        tail.Colliders.Add(head);
        return plush;
    }

    /// <summary>Hangs a cord of cloth from a prop, with something at its end.</summary>
    private static Cloth Dangle(SceneObject prop, Vector3 at, Paint paint, float radius, Action<Toy> end)
    {
        const int Links = 3;
        Vector3 link = V(0, -2.2f, 0);
        SceneObject holder = Joint("Cord", prop, at), last = holder;
        for (int i = 0; i < Links; i++)
        {
            // Each link is a child of the one before and starts at its lower end. The first starts
            // at the holder, which already stands at the fixing point.
            last = Part("Link" + i, toy => toy.Rod(paint, default, link, radius), last, i == 0 ? default : link);
        }

        Joint("Tip", Part("End", end, last, link), link);
        // Link0 is the holder's first child, so the cloth is rooted there. A child added to the
        // holder before the loop would take its place.
        return holder.Add<Cloth>(cloth => cloth.Roots.Add(holder.Transform.Children[0]));
    }
}
