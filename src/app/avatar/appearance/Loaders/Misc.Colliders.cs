/*
 * Fits an avatar's head, chest and arms with trigger colliders. The head and chest get their own
 * layers, while each arm segment gets a rigid body and a marker component of its own type. MarkArm
 * returns the segment it prepared, and AddArmColliders then gives it a shape. A null bone passes
 * through these helpers without effect, so an incomplete rig gets whatever it has bones for.
 */
namespace Velto.Drive;

public static partial class Misc
{
    /// <summary>Adds the triggers by which an arm notices that it touches the head or the chest. A missing bone gets none.</summary>
    public static void AddColliderToAvatar(SceneObject avatarGo)
    {
        // Without an animator the rig is null, and each step below is skipped.
        Animator? rig = avatarGo.Get<Animator>();
        if (rig?.GetBone(HumanoidBone.Head)?.Owner is { } head)
        {
            head.Layer = Layers.Head;
            AddCapsule(head, new Vector3(0, 0.06f, 0), radius: 0.07f, height: 0, CapsuleAxis.Y);
        }

        if (rig?.GetBone(HumanoidBone.Chest) is { } chestBone)
        {
            // The chest shapes sit on a child object, so the layer is set there and the bone's own
            // layer stays as it is.
            var chest = new SceneObject("chestColliderGo", chestBone) { Layer = Layers.UpperChest };
            AddCapsule(chest, new Vector3(0, 0.06f, 0.02f), radius: 0.06f, height: 0.13f, CapsuleAxis.X);
            AddBox(chest, new Vector3(0, -0.03f, 0.01f), new Vector3(0.11f, 0.12f, 0.09f));
        }

        AddArmColliders(
            outwards: -1,
            MarkArm<ColliderLeftUpperArm>(rig, HumanoidBone.LeftUpperArm),
            MarkArm<ColliderLeftLowerArm>(rig, HumanoidBone.LeftLowerArm),
            MarkArm<ColliderLeftHand>(rig, HumanoidBone.LeftHand));
        AddArmColliders(
            outwards: 1,
            MarkArm<ColliderRightUpperArm>(rig, HumanoidBone.RightUpperArm),
            MarkArm<ColliderRightLowerArm>(rig, HumanoidBone.RightLowerArm),
            MarkArm<ColliderRightHand>(rig, HumanoidBone.RightHand));
    }

    /// <summary>
    /// The sign mirrors the shapes along the local X axis: 0.1 becomes -0.1 for the left arm and
    /// stays 0.1 for the right, which moves the centre from the joint towards the next one.
    /// </summary>
    private static void AddArmColliders(float outwards, SceneObject? upperArm, SceneObject? lowerArm, SceneObject? hand)
    {
        AddCapsule(upperArm, new Vector3(0.1f * outwards, 0, 0), radius: 0.015f, height: 0.15f, CapsuleAxis.X);
        AddCapsule(lowerArm, new Vector3(0.1f * outwards, 0, 0), radius: 0.015f, height: 0.1f, CapsuleAxis.X);
        AddBox(hand, new Vector3(0.05f * outwards, 0, 0), new Vector3(0.05f, 0.01f, 0.04f));
    }

    // The body is there only so that contacts are reported: nothing ever pushes it.
    private static SceneObject? MarkArm<TMarker>(Animator? rig, HumanoidBone bone)
        where TMarker : ArmCollider, new()
    {
        SceneObject? segment = rig?.GetBone(bone)?.Owner;
        segment?.Add<RigidBody>(body => (body.Mass, body.AngularDrag, body.UseGravity) = (1e-7f, 0, false));
        segment?.Add<TMarker>();
        return segment;
    }

    /// <summary>
    /// The values are set in the callback given to Add, with the trigger flag among them, so the
    /// shape detects overlap without blocking movement.
    /// </summary>
    private static void AddCapsule(SceneObject? owner, Vector3 center, float radius, float height, CapsuleAxis axis) =>
        owner?.Add<CapsuleCollider>(
            made => (made.IsTrigger, made.Center, made.Radius, made.Height, made.Axis) = (true, center, radius, height, axis));

    private static void AddBox(SceneObject? owner, Vector3 center, Vector3 size) =>
        owner?.Add<BoxCollider>(made => (made.IsTrigger, made.Center, made.Size) = (true, center, size));
}
