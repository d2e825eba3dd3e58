namespace Velto.Vrm;

/// <summary>A chain of joints that swings, such as a strand of hair. Its lists may be changed at any time.</summary>
[CopiedOnClone]
public sealed class Spring
{
    public string Name { get; set; } = "";

    /// <summary>From the root to the tip. Each joint turns to follow the next; the last only marks the tip.</summary>
    public List<SpringJoint> Joints { get; } = [];

    public List<SpringColliderGroup> ColliderGroups { get; } = [];

    /// <summary>Movements of this object do not make the chain swing; null lets every movement count.</summary>
    public Transform? Center { get; set; }

    internal void Advance(float seconds, List<PlacedCollider> scratch)
    {
        scratch.Clear();
        foreach (SpringColliderGroup group in ColliderGroups)
        {
            group.Place(scratch);
        }

        Transform? center = Center is { IsAlive: true } ? Center : null;
        for (int i = 0; i + 1 < Joints.Count && Joints[i].IsAlive && Joints[i + 1].IsAlive; i++)
        {
            Joints[i].Advance(Joints[i + 1].Transform, center, scratch, seconds);
        }
    }
}
