namespace Velto.Engine;

/// <summary>One chain of a <see cref="Cloth"/>: a particle for each bone, each bone the first child of the one before.</summary>
internal sealed class ClothChain
{
    // Each correction disturbs its neighbours a little, so they are repeated.
    private const int Rounds = 10;

    private readonly List<Particle> _particles = [];

    public ClothChain(Transform root)
    {
        for (Transform? bone = root; bone is not null; bone = bone.Children.FirstOrDefault())
        {
            _particles.Add(new Particle(bone));
        }
    }

    public bool IsAlive => _particles[^1].Bone.IsAlive;

    public void Unbend() => _particles.ForEach(particle => particle.Bone.LocalRotation = particle.RestRotation);

    /// <summary>Notes where the bones would be without the cloth. A chain that was put somewhere else starts again from there.</summary>
    public void TakeRest(float jumpDistance)
    {
        Unbend();
        bool hasJumped = !(Vector3.Distance(_particles[0].Bone.Position, _particles[0].Rest) <= jumpDistance)
            || !float.IsFinite(_particles[^1].Position.LengthSquared());
        foreach (Particle particle in _particles)
        {
            particle.Rest = particle.Bone.Position;
            if (hasJumped)
            {
                particle.Position = particle.Previous = particle.Rest;
            }
        }

        _particles[0].Position = _particles[0].Rest;
    }

    /// <summary>One Verlet step: the last displacement stands for the velocity.</summary>
    public void Step(Vector3 fall, float damping, float stiffness)
    {
        for (int i = 1; i < _particles.Count; i++)
        {
            (Particle parent, Particle particle) = (_particles[i - 1], _particles[i]);
            Vector3 moved = particle.Position + (particle.Position - particle.Previous) * (1 - damping) + fall;
            particle.Previous = particle.Position;
            particle.Position = Vector3.Lerp(moved, parent.Position + particle.Rest - parent.Rest, stiffness);
        }
    }

    /// <summary>Brings the links back to their lengths and the particles out of the colliders.</summary>
    public void Constrain(List<PlacedClothCollider> colliders, float radius)
    {
        for (int round = 1; round <= Rounds; round++)
        {
            for (int i = 1; i < _particles.Count; i++)
            {
                // Moving only the outer end of each link would whip the chain up for ever, so both ends share the correction.
                // The last round does move only that end, since bones do not stretch.
                (Particle parent, Particle particle) = (_particles[i - 1], _particles[i]);
                Vector3 span = particle.Position - parent.Position;
                Vector3 excess = span - span.Normalized * Vector3.Distance(parent.Rest, particle.Rest);
                float parentShare = i == 1 || round == Rounds ? 0 : 0.5f;
                parent.Position += excess * parentShare;
                particle.Position -= excess * (1 - parentShare);
                foreach (PlacedClothCollider collider in colliders)
                {
                    particle.Position = collider.PushOut(particle.Position, radius);
                }
            }
        }
    }

    /// <summary>Turns each bone towards the next particle.</summary>
    public void Bend()
    {
        for (int i = 1; i < _particles.Count && float.IsFinite(_particles[i].Position.LengthSquared()); i++)
        {
            Transform bone = _particles[i - 1].Bone;
            Vector3 head = bone.Position;
            bone.Rotation = Quaternion.FromTo(_particles[i].Bone.Position - head, _particles[i].Position - head) * bone.Rotation;
        }
    }

    private sealed class Particle(Transform bone)
    {
        public Transform Bone { get; } = bone;

        public Quaternion RestRotation { get; } = bone.LocalRotation;

        public Vector3 Rest { get; set; } = bone.Position;

        public Vector3 Position { get; set; } = bone.Position;

        public Vector3 Previous { get; set; } = bone.Position;
    }
}
