namespace Velto.Engine;

/// <summary>Removes a passing effect: its object is destroyed so long after it first became active.</summary>
public sealed class Lifetime : Component
{
    public float Seconds { get; set; } = 1;

    protected override void OnStart() => Owner.Destroy(Seconds);
}
