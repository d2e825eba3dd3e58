namespace Velto.Engine;

/// <summary>Lets chains of bones hang, swing and slide over colliders, as a ribbon, a tassel or a soft tail does.</summary>
public sealed class Cloth : Component
{
    // Damping and stiffness are shares per step, so the steps have one length whatever the frame rate is.
    private const float StepSeconds = 1 / 60f;
    private const int MostStepsPerFrame = 4;
    private const float JumpDistance = 0.5f;

    [NotCloned]
    private readonly List<PlacedClothCollider> _placed = [];

    [NotCloned]
    private ClothChain[]? _chains;

    [NotCloned]
    private ClothCollider[] _colliders = [];

    private float _pendingSeconds;

    /// <summary>The first bone of each chain, which turns but stays where its parent puts it. See <see cref="ApplyChanges"/>.</summary>
    public List<Transform> Roots { get; } = [];

    /// <summary>See <see cref="ApplyChanges"/>.</summary>
    public List<ClothCollider> Colliders { get; } = [];

    /// <summary>Downwards, in metres per second squared.</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>The share of its speed that a particle loses in a step.</summary>
    public float Damping { get; set; } = 0.05f;

    /// <summary>The share of the way back to its modelled shape that a particle is pulled in a step.</summary>
    public float Stiffness { get; set; }

    /// <summary>The size of a particle against colliders, in the object's own scale.</summary>
    public float Radius { get; set; } = 0.01f;

    /// <summary>Starts again from rest with the roots and colliders as they are listed now.</summary>
    public void ApplyChanges()
    {
        foreach (ClothChain chain in _chains?.Where(chain => chain.IsAlive) ?? [])
        {
            chain.Unbend();
        }

        _chains = null;
    }

    protected override void OnSprings()
    {
        if (_chains is null)
        {
            _chains = [.. Roots.Distinct().Select(root => new ClothChain(root))];
            _colliders = [.. Colliders];
        }

        _placed.Clear();
        _placed.AddRange(_colliders.Where(collider => collider.IsRunning).Select(collider => collider.Place()));
        _pendingSeconds = Math.Min(_pendingSeconds + Time.Delta, MostStepsPerFrame * StepSeconds);
        int steps = (int)MathF.Round(_pendingSeconds / StepSeconds);
        _pendingSeconds -= steps * StepSeconds;
        foreach (ClothChain chain in _chains.Where(chain => chain.IsAlive))
        {
            Advance(chain, steps);
        }
    }

    private void Advance(ClothChain chain, int steps)
    {
        float radius = Radius * CollisionShape.Largest(Vector3.Abs(Transform.WorldScale));
        chain.TakeRest(JumpDistance);
        for (int step = 0; step < steps; step++)
        {
            chain.Step(Vector3.Down * Gravity * StepSeconds * StepSeconds, Maths.Clamp01(Damping), Maths.Clamp01(Stiffness));
            chain.Constrain(_placed, radius);
        }

        chain.Bend();
    }
}
