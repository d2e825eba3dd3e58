/*
 * Tests the conversion between cloth colliders and spring bone colliders in both directions. One
 * test builds a small tree of objects with cloth colliders and checks which become spring groups
 * and in what order; the other adds a spring capsule to a loaded model and checks the cloth
 * collider made from it.
 */
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class ColliderBridgeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Round_cloth_colliders_below_an_object_become_groups_level_by_level()
    {
        SceneObject prop = With(new SceneObject("Prop"), ClothColliderType.Sphere);
        SceneObject box = With(new SceneObject("Box", prop.Transform), ClothColliderType.Box);
        With(new SceneObject("Deep", box.Transform), ClothColliderType.Sphere);
        With(new SceneObject("Stick", prop.Transform), ClothColliderType.CapsuleY);

        List<SpringColliderGroup> groups = VestraClothHelper.VestraClothColliderToVRMColliderGroup(prop);

        // Stick lies one level below the prop and Deep two, so Stick comes first although Deep was
        // made earlier. The prop's own sphere is left out, and the box gives no group but its
        // children are still searched.
        Assert.Equal(["Stick", "Deep"], groups.Select(group => group.Owner.Name));
        Assert.Equal(groups, VRMSpringBoneHelper.GetVRM10SpringBoneColliderGroups(prop));
        SpringCollider capsule = groups[0].Colliders.Single();
        Assert.Equal((SpringColliderShape.Capsule, 0.03f), (capsule.Shape, capsule.Radius));
        // The tail's 0.3 is the centre's 0.1 plus the 0.2 in the size's Z, along the capsule's Y
        // axis.
        Near.Equal(new Vector3(0, 0.3f, 0), capsule.Tail);

        static SceneObject With(SceneObject owner, ClothColliderType type) =>
            owner.Add<ClothCollider>(each => (each.Type, each.Center, each.Size) = (type, new(0, 0.1f, 0), new(0.03f, 0, 0.2f))).Owner;
    }

    [Fact]
    public void A_spring_capsule_becomes_a_cloth_capsule_as_long_as_its_largest_extent()
    {
        VrmInstance vrm = VrmImporter.Load(TinyVrm.Create().ToBytes());
        SpringCollider spring = vrm.Owner.Add<SpringCollider>();
        (spring.Shape, spring.Tail, spring.Radius) = (SpringColliderShape.Capsule, new(0.1f, -0.3f, 0.05f), 0.02f);
        vrm.ColliderGroups.Add(vrm.Owner.Add<SpringColliderGroup>(group => group.Colliders.Add(spring)));

        // The new group was added last, so its collider is the last in the result.
        ClothCollider cloth = VestraClothHelper.VRMColliderGroupToVestraClothCollider(vrm)[^1];

        // The tail reaches 0.1, 0.3 and 0.05 along the axes without their signs, so the length is
        // 0.3.
        Assert.Equal((ClothColliderType.CapsuleX, Vector3.Zero, new Vector3(0.02f, 0, 0.3f)), (cloth.Type, cloth.Center, cloth.Size));
    }
}
