namespace Velto.Engine;

/// <summary>Lets a chain of objects, each the first child of the one before, trail behind its root's motion and spring back.</summary>
public sealed class SwingChain : Component
{
    private const int MaxStepsPerFrame = 3;

    [NotCloned]
    private Link[]? _links;

    private float _pendingSeconds;

    /// <summary>The chain's first object: it turns, but stays where its parent puts it.</summary>
    public Transform? Root { get; set; }

    /// <summary>Simulation steps per second. The three shares below are per step.</summary>
    public float UpdateRate { get; set; } = 60;

    /// <summary>The share of its speed that a link loses.</summary>
    public float Damping { get; set; } = 0.1f;

    /// <summary>The share of the way back to rest that a link is pulled.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>From 0, where a link may swing all the way round, to 1, where it cannot leave its rest.</summary>
    public float Stiffness { get; set; } = 0.1f;

    protected override void OnSprings()
    {
        if (Root is not { IsAlive: true })
        {
            return;
        }

        _links ??= [.. Chain(Root).Select(joint => new Link(joint))];
        foreach (Link link in _links)
        {
            link.Joint.LocalRotation = link.RestRotation;
        }

        _links[0].Position = Root.Position;
        _pendingSeconds = MathF.Min(_pendingSeconds + Time.Delta, MaxStepsPerFrame / UpdateRate);
        for (; _pendingSeconds >= 1 / UpdateRate; _pendingSeconds -= 1 / UpdateRate)
        {
            for (int i = 1; i < _links.Length; i++)
            {
                Swing(_links[i - 1], _links[i]);
            }
        }

        for (int i = 1; i < _links.Length; i++)
        {
            Point(_links[i - 1], _links[i]);
        }
    }

    private static IEnumerable<Transform> Chain(Transform first) =>
        first.Children is [Transform next, ..] ? Chain(next).Prepend(first) : [first];

    private static void Point(Link parent, Link link)
    {
        Quaternion turn = Quaternion.FromTo(link.Joint.Position - parent.Joint.Position, link.Position - parent.Position);
        parent.Joint.Rotation = turn * parent.Joint.Rotation;
    }

    // One Verlet step: the last displacement stands for the velocity.
    private void Swing(Link parent, Link link)
    {
        Vector3 restSpan = link.Joint.Position - parent.Joint.Position;
        Vector3 rest = parent.Position + restSpan;
        Vector3 moved = Vector3.Lerp(link.Position + (link.Position - link.Previous) * (1 - Damping), rest, Elasticity);
        moved = Vector3.MoveTowards(rest, moved, 2 * restSpan.Length() * (1 - Stiffness));
        link.Previous = link.Position;
        link.Position = parent.Position + (moved - parent.Position).Normalized * restSpan.Length();
    }

    private sealed class Link(Transform joint)
    {
        public Transform Joint { get; } = joint;

        public Quaternion RestRotation { get; } = joint.LocalRotation;

        public Vector3 Position { get; set; } = joint.Position;

        public Vector3 Previous { get; set; } = joint.Position;
    }
}
