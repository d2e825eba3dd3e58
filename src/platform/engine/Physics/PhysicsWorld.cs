namespace Velto.Engine;

/// <summary>Moves the rigid bodies and reports their contacts in every fixed step.</summary>
internal sealed class PhysicsWorld
{
    private readonly World _world = World.Current;
    private readonly LayerCollisions _layers = LayerCollisions.Current;
    private readonly List<PlacedCollider> _placed = [];

    private readonly ContactLog<ITriggerListener> _overlaps = new(
        (to, other) => to.OnTriggerEnter(other), (to, other) => to.OnTriggerStay(other), (to, other) => to.OnTriggerExit(other));

    private readonly ContactLog<ICollisionListener> _collisions = new(
        (to, other) => to.OnCollisionEnter(other), stay: null, (to, other) => to.OnCollisionExit(other));

    public PhysicsWorld() => _world.On(FramePhase.Physics, Step);

    /// <summary>A world pays for physics only once it has a collider or a body.</summary>
    public static void Start() => World.Current.Service<PhysicsWorld>();

    private void Step()
    {
        foreach (RigidBody body in _world.Components<RigidBody>().Where(body => body.IsRunning))
        {
            body.Advance(Time.FixedStep);
        }

        FindContacts();
        _overlaps.Report();
        _collisions.Report();
    }

    // Colliders are listed oldest first, so a pair comes out the same way round in every step.
    private void FindContacts()
    {
        _placed.AddRange(
            _world.Components<Collider>().Where(each => each.IsRunning).Select(each => new PlacedCollider(each, each.Body, each.Shape)));
        for (int i = 0; i < _placed.Count; i++)
        {
            for (int j = i + 1; j < _placed.Count; j++)
            {
                Examine(_placed[i], _placed[j]);
            }
        }

        _placed.Clear();
    }

    private void Examine(in PlacedCollider first, in PlacedCollider second)
    {
        if (first.Body == second.Body || !_layers.Meet(first.Collider.Owner.Layer, second.Collider.Owner.Layer))
        {
            return;
        }

        bool isSolid = !first.Collider.IsTrigger && !second.Collider.IsTrigger;
        if (isSolid && SolidContact.Resolve(first, second))
        {
            _collisions.Add(first.Collider, second.Collider);
        }
        else if (!isSolid && first.Shape.Overlaps(second.Shape))
        {
            _overlaps.Add(first.Collider, second.Collider);
        }
    }
}
