/*
 * Builds a small lion from simple shapes under one root object, with blinking eyes, a text counter
 * and three animation clips, and writes the model with its description record. Write is the way
 * in. The private constructor makes body, head, tail and legs first, then face and counter, and
 * last the clips, since those refer to the finished parts. Object and state names set here are
 * repeated as strings in the record, so the two must change together.
 */
using Velto.Drive;
using static Velto.Content.Items.Moves;
using static Velto.Content.Items.Toy;

namespace Velto.Content.Items;

/// <summary>The pet: a lion cub that runs, stands, jumps and blinks.</summary>
internal sealed class PetLion
{
    private const string Name = "pet_lion";

    /// <summary>The front legs first.</summary>
    private static readonly Vector3[] LegJoints = [V(-1.6f, -1, 2.1f), V(1.6f, -1, 2.1f), V(-1.6f, -1, -2.1f), V(1.6f, -1, -2.1f)];

    private readonly SceneObject _root = Joint(Name);
    private readonly SceneObject _body, _head, _tail;
    private readonly SceneObject[] _legs;

    private PetLion()
    {
        // On a shoulder the root lies in the joint, so the cub stands above it, and far enough out to be clear of the hair.
        _body = Part("Body", toy => toy.Ball(Lion.Fur, default, V(2.9f, 2.7f, 4)), _root, V(7.5f, 6, 0));
        _head = Part("Head", Lion.Head, _body, V(0, 4, 3));
        _tail = Part("Tail", Tail, _body, V(0, 0.8f, -3.5f));
        // The order of LegJoints becomes the index here, and Clip takes indices 0 and 1 as the
        // pair that swings with the stride.
        _legs = [.. LegJoints.Select((at, i) => Part("Leg" + i, Leg, _body, at))];
        AddFace();
        AddCounter();
        _root.Add<Animator>().Controller = new AnimatorController { States = { ["Run"] = Run(), ["Stand"] = Stand(), ["Jump"] = Jump() } };
    }

    public static void Write(ContentFolder folder)
    {
        var files = new ItemFiles(folder, "Pet", Name);
        files.Model(new PetLion()._root);
        files.Record(ItemFolder.PetAnimation, new PetInfoJson
        {
            Controller = Name,
            Scale = 1,
            Pet = "Body",
            Clips = [new() { Key = "Run", Desc = "奔跑" }, new() { Key = "Stand", Desc = "站立" }, new() { Key = "Jump", Desc = "跳跃" }],
            Default = "Run",
            Seize = "Counter",
            Bs = "Face",
            BlinkL = 0,
            BlinkR = 1,
        });
    }

    private static void Tail(Toy toy)
    {
        toy.Tube(Lion.Fur, new((0, 0, 0), (0, 0.8f, -2), (0, 3.2f, -3)), 0.45f);
        toy.Ball(Lion.Mane, V(0, 3.8f, -3.1f), V(1, 1.25f, 1));
    }

    private static void Leg(Toy toy)
    {
        toy.Rod(Lion.Fur, default, V(0, -2.2f, 0), 1.05f);
        toy.Ball(Paint.White, V(0, -2.7f, 0.3f), V(1.15f, 0.8f, 1.35f));
    }

    /// <summary>Flattens one pupil to a line and sinks its highlight into the head.</summary>
    private static Morph Blink(string name, Mesh eyes, int side)
    {
        // Relies on Lion.Eyes adding the highlights after the pupils, since every vertex from this
        // index onwards is treated as highlight.
        int firstHighlight = eyes.SubMeshes[1].Min();
        // Vertices on the other side, or exactly on the middle line, stay put. A pupil vertex goes
        // four fifths of the way to eye height, so one that lies 0.01 above it ends 0.002 above.
        Vector3[] deltas = [.. eyes.Positions.Select((point, i) => Math.Sign(point.X) != side ? Vector3.Zero
            : i >= firstHighlight ? Vector3.Back * Centimetre
            : V(0, (Lion.Eye.Y * Centimetre - point.Y) * 0.8f, 0.001f))];
        return Morph.FromDense(name, deltas, []);
    }

    private void AddFace()
    {
        var toy = new Toy();
        Lion.Eyes(toy);
        Mesh eyes = toy.ToMesh("Face");
        // The order of these two calls matches BlinkL = 0 and BlinkR = 1 in Write.
        eyes.AddMorph(Blink("Blink_L", eyes, side: -1));
        eyes.AddMorph(Blink("Blink_R", eyes, side: 1));
        toy.ShowOn(Joint("Face", _head).Add<SkinnedMeshRenderer>(renderer => renderer.Mesh = eyes));
    }

    private void AddCounter()
    {
        // Hangs from the root and not from the body, so the bounce and turns that Clip gives the
        // body leave the counter still.
        SceneObject anchor = Joint("CounterAnchor", _root, V(7.5f, 16, 3));
        anchor.Transform.LocalScale = new Vector3(0.006f);
        SceneObject counter = Joint("Counter", anchor);
        counter.Rect.SizeDelta = new Vector2(48, 14);
        counter.Add<Canvas>().Mode = CanvasMode.World;
        counter.Add<GroupAlpha>();
        counter.Add<Label>(label =>
        {
            (label.FontSize, label.Bold, label.Alignment) = (8, true, Alignment.Center);
            (label.Color, label.Shadow) = (Color.Hex(Paint.Red), new Shadow(Color.White, 1));
        });
    }

    private AnimationClip Run() => Clip(
        0.45f, t => 1.6f * Math.Abs(Wave(t, 0.5f)), t => V(9 * Wave(t), 0, 0), t => V(-6 * Wave(t), 0, 0), t => 45 * Wave(t + 0.25f));

    private AnimationClip Stand() => Clip(2, t => 0.12f * Wave(t), _ => default, t => V(0, 8 * Wave(t), 7 * Wave(t)), _ => 0);

    private AnimationClip Jump() => Clip(
        0.9f, t => 8 * Wave(t, 0.5f), t => V(-20 * Wave(t), 0, 0), t => V(0, 0, 10 * Wave(t)), t => -50 * Wave(t, 0.5f));

    /// <summary>Every state moves every part, so that none is left as the state before had it.</summary>
    private AnimationClip Clip(
        float seconds, Func<float, float> lift, Func<float, Vector3> body, Func<float, Vector3> head, Func<float, float> stride)
    {
        // Head, tail and legs are children of the body, so its lift and turn carry them along and
        // their own turns come on top.
        Moves moves = new Moves(_root, seconds)
            .Shift(_body, t => V(0, lift(t), 0)).Turn(_body, body).Turn(_head, head).Turn(_tail, t => V(0, 0, 25 * Wave(t, 2)));
        foreach ((int i, SceneObject leg) in _legs.Index())
        {
            // The pairs swing against each other: a stride of 45 turns legs 0 and 1 by 45 and legs
            // 2 and 3 by -45.
            moves.Turn(leg, t => V(i < 2 ? stride(t) : -stride(t), 0, 0));
        }

        return moves.Clip;
    }
}
