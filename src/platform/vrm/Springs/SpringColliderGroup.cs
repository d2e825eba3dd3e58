namespace Velto.Vrm;

/// <summary>Colliders that springs refer to together.</summary>
public sealed class SpringColliderGroup : Component
{
    public List<SpringCollider> Colliders { get; } = [];

    /// <summary>Adds the colliders as they lie now. Those of a destroyed prop may still be listed, and are passed over.</summary>
    internal void Place(List<PlacedCollider> placed)
    {
        foreach (SpringCollider collider in Colliders)
        {
            if (collider.IsAlive)
            {
                placed.Add(collider.Place());
            }
        }
    }
}
