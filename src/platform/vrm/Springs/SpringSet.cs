namespace Velto.Vrm;

/// <summary>Swings a model's springs once a frame, after everything else has posed it.</summary>
public sealed class SpringSet : Component
{
    // Drag is given per step, so steps stay near this rate whatever the frame rate is.
    private const float StepsPerSecond = 60;
    private const int MostStepsPerFrame = 4;

    // A model that moves this far in one frame was placed, not moved, and its hair should not whip after it.
    private const float JumpDistance = 1;

    [NotCloned]
    private readonly List<PlacedCollider> _scratch = [];
    private Vector3 _lastPosition;

    public List<Spring> Springs { get; } = [];

    public void Advance(float seconds)
    {
        if (Vector3.Distance(Transform.Position, _lastPosition) > JumpDistance * SpringCollider.ScaleOf(Transform))
        {
            Settle();
        }

        _lastPosition = Transform.Position;
        seconds = Math.Min(seconds, MostStepsPerFrame / StepsPerSecond);
        int steps = seconds > 0 ? Math.Max(1, (int)MathF.Round(seconds * StepsPerSecond)) : 0;
        for (int step = 0; step < steps; step++)
        {
            foreach (Spring spring in Springs)
            {
                spring.Advance(seconds / steps, _scratch);
            }
        }
    }

    /// <summary>Puts every spring back to rest at the next step.</summary>
    public void Settle() => Springs.ForEach(spring => spring.Joints.ForEach(joint => joint.Settle()));

    protected override void OnEnable() => Settle();

    protected override void OnSprings() => Advance(Time.Delta);
}
