namespace Velto.Content.Items;

/// <summary>A clip in the making. Each movement is a function of the share of the clip that has passed.</summary>
internal sealed class Moves(SceneObject root, float seconds, bool loops = true)
{
    private const int Steps = 24;

    private readonly List<AnimationTrack> _tracks = [];

    public AnimationClip Clip => new() { Length = seconds, IsLooping = loops, Tracks = _tracks };

    /// <summary>A sine wave with so many swings in the clip.</summary>
    public static float Wave(float t, float swings = 1) => float.SinPi(2 * t * swings);

    /// <summary>Springs from nothing to full size at the start of the clip, and shrinks away at its end.</summary>
    public static float Pop(float t) => t < 0.05f ? t * 25 : t < 0.1f ? 1.5f - t * 5 : Math.Min(1, (1 - t) * 12);

    /// <param name="offset">Centimetres from where the part was modelled.</param>
    public Moves Shift(SceneObject part, Func<float, Vector3> offset) =>
        Add(part, AnimatedProperty.Position, t => Numbers(part.Transform.LocalPosition + offset(t) * Toy.Centimetre));

    public Moves Turn(SceneObject part, Func<float, Vector3> angles) =>
        Add(part, AnimatedProperty.Rotation, t => Quaternion.Euler(angles(t)) is var q ? [q.X, q.Y, q.Z, q.W] : []);

    public Moves Grow(SceneObject part, Func<float, float> size) => Add(part, AnimatedProperty.Scale, t => Numbers(new Vector3(size(t))));

    /// <summary>Lets the root play this clip by itself.</summary>
    public SceneObject PlayAtOnce()
    {
        root.Add<Animator>().Controller = new AnimatorController { States = { ["Play"] = Clip }, DefaultState = "Play" };
        return root;
    }

    private static float[] Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    private Moves Add(SceneObject part, AnimatedProperty property, Func<float, float[]> value)
    {
        float[] shares = [.. Enumerable.Range(0, Steps + 1).Select(step => step / (float)Steps)];
        _tracks.Add(new AnimationTrack
        {
            Path = Path.GetRelativePath(root.Transform.ToString(), part.Transform.ToString()),
            Property = property,
            Times = [.. shares.Select(share => share * seconds)],
            Values = [.. shares.SelectMany(value)],
        });
        return this;
    }
}
