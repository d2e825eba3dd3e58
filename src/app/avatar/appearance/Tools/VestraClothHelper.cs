using Velto.Vrm;

namespace Velto.Drive;

/// <summary>
/// Lets cloth and spring bones see each other, by giving each a copy of the other's colliders. A capsule keeps its size but not its
/// exact place: one kind is given by its middle, the other by an end.
/// </summary>
public static class VestraClothHelper
{
    /// <summary>Those below the object, level by level.</summary>
    public static List<ClothCollider> GetVestraClothColliders(SceneObject obj) => [.. Descendants.Components<ClothCollider>(obj)];

    /// <summary>Adds a cloth collider beside each of the model's spring colliders, and returns the new ones.</summary>
    public static List<ClothCollider> VRMColliderGroupToVestraClothCollider(VrmInstance? instance) =>
        [.. instance?.ColliderGroups.SelectMany(group => group.Colliders).Select(AddClothCollider) ?? []];

    /// <summary>Adds a group of spring colliders to each object below that has round cloth colliders, and returns the new groups.</summary>
    public static List<SpringColliderGroup> VestraClothColliderToVRMColliderGroup(SceneObject obj)
    {
        List<SpringColliderGroup> groups = [];
        foreach (SceneObject each in Descendants.Of(obj))
        {
            SpringCollider[] made =
                [.. each.GetAll<ClothCollider>().Where(cloth => cloth.Type < ClothColliderType.Plane).Select(AddSpringCollider)];
            if (made.Length > 0)
            {
                groups.Add(each.Add<SpringColliderGroup>(group => group.Colliders.AddRange(made)));
            }
        }

        return groups;
    }

    private static ClothCollider AddClothCollider(SpringCollider spring) => spring.Owner.Add<ClothCollider>(cloth =>
    {
        bool isCapsule = spring.Shape == SpringColliderShape.Capsule;
        Vector3 span = isCapsule ? Vector3.Abs(spring.Tail - spring.Offset) : Vector3.Zero;
        cloth.Type = isCapsule ? ClothColliderType.CapsuleX : ClothColliderType.Sphere;
        (cloth.Center, cloth.Size) = (spring.Offset, new Vector3(spring.Radius, 0, Math.Max(span.X, Math.Max(span.Y, span.Z))));
    });

    private static SpringCollider AddSpringCollider(ClothCollider cloth) => cloth.Owner.Add<SpringCollider>(spring =>
    {
        (spring.Offset, spring.Radius) = (cloth.Center, cloth.Size.X);
        if (cloth.Type != ClothColliderType.Sphere)
        {
            Vector3 span = Vector3.Zero.WithElement(cloth.Type - ClothColliderType.CapsuleX, cloth.Size.Z);
            (spring.Shape, spring.Tail) = (SpringColliderShape.Capsule, cloth.Center + span);
        }
    });
}
