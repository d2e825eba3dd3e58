namespace Velto.Engine;

/// <summary>Moves the rigid bodies and reports trigger contacts in every fixed step.</summary>
internal sealed class PhysicsWorld
{
    private readonly World _world = World.Current;
    private readonly List<(Collider Collider, RigidBody? Body, CollisionShape Shape)> _placed = [];
    private HashSet<(Collider, Collider)> _contacts = [];
    private HashSet<(Collider, Collider)> _lastContacts = [];

    public PhysicsWorld() => _world.On(FramePhase.Physics, Step);

    /// <summary>A world pays for physics only once it has a collider or a body.</summary>
    public static void Start() => World.Current.Service<PhysicsWorld>();

    private void Step()
    {
        foreach (RigidBody body in _world.Components<RigidBody>().Where(body => body.IsRunning))
        {
            body.Advance(Time.FixedStep);
        }

        (_contacts, _lastContacts) = (_lastContacts, _contacts);
        FindContacts();
        foreach ((Collider, Collider) pair in _contacts)
        {
            Tell(pair, _lastContacts.Remove(pair) ? (to, other) => to.OnTriggerStay(other) : (to, other) => to.OnTriggerEnter(other));
        }

        foreach ((Collider, Collider) pair in _lastContacts)
        {
            Tell(pair, (to, other) => to.OnTriggerExit(other));
        }
    }

    // Colliders are listed oldest first, so a pair comes out the same way round in every step.
    private void FindContacts()
    {
        _contacts.Clear();
        _placed.AddRange(_world.Components<Collider>().Where(each => each.IsRunning).Select(each => (each, each.Body, each.Shape)));
        for (int i = 0; i < _placed.Count; i++)
        {
            for (int j = i + 1; j < _placed.Count; j++)
            {
                var (first, second) = (_placed[i], _placed[j]);
                if (first.Body != second.Body && (first.Collider.IsTrigger || second.Collider.IsTrigger)
                    && first.Shape.Overlaps(second.Shape))
                {
                    _contacts.Add((first.Collider, second.Collider));
                }
            }
        }

        _placed.Clear();
    }

    private static void Tell((Collider First, Collider Second) pair, Action<ITriggerListener, Collider> call)
    {
        Tell(pair.First, pair.Second, call);
        Tell(pair.Second, pair.First, call);
    }

    private static void Tell(Collider own, Collider other, Action<ITriggerListener, Collider> call)
    {
        foreach (ITriggerListener listener in own.Owner.GetAll<ITriggerListener>())
        {
            Log.Guard(() => call(listener, other));
        }
    }
}
