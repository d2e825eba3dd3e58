/*
 * Copies poses between humanoid rigs by way of HumanoidPose and checks that the target stands in
 * the same way. Skeletons.Build makes rigs of a given size, bone axes and missing bones, and Copy
 * reads the source and writes the target at once, with no frame stepped. Limbs are compared by
 * direction and hips by position, since size changes lengths.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Engine.Tests;

public sealed class HumanoidPoseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pose_carries_over_to_a_rig_of_another_size_with_other_axes_and_fewer_bones()
    {
        Animator source = Skeletons.Build();
        Animator target = Skeletons.Build(2, Quaternion.Euler(30, 90, -50), Chest, Jaw);
        target.Transform.SetPositionAndRotation(new Vector3(5, 0, 1), Quaternion.Euler(0, 180, 0));
        // The target has no chest, so this turn has to reach its arms and head through the bones
        // it does have.
        source.GetBone(Chest)!.LocalEulerAngles = new Vector3(0, 25, 0);
        source.GetBone(LeftUpperArm)!.LocalEulerAngles = new Vector3(0, 0, 70);
        source.GetBone(RightIndexProximal)!.LocalEulerAngles = new Vector3(0, 0, -60);
        source.GetBone(Hips)!.LocalPosition += new Vector3(0.1f, -0.2f, 0);

        Copy(source, target);

        Assert.Null(target.GetBone(Chest));
        foreach (HumanoidBone bone in new[] { LeftLowerArm, LeftHand, RightIndexIntermediate, LeftEye, RightFoot })
        {
            Assert.True(Vector3.Angle(DirectionTo(source, bone), DirectionTo(target, bone)) < 0.1f, $"{bone} points another way");
        }

        // The target is twice as large, so its hips stand at 1.8 and the shift of (0.1, -0.2)
        // doubles: 1.8 - 0.4 = 1.4. The target's own place at (5, 0, 1) does not enter into a
        // local position.
        Assert.True(Vector3.Distance(new Vector3(0.2f, 1.4f, 0), target.GetBone(Hips)!.LocalPosition) < 1e-4f);
    }

    [Theory]
    [InlineData(true, 0.3f, 90)]
    [InlineData(false, 0, 0)]
    public void The_local_placement_of_the_source_counts_when_asked_and_its_parent_never_does(bool withPlacement, float x, float turn)
    {
        (Animator source, Animator target) = (Skeletons.Build(), Skeletons.Build());
        source.Transform.SetParent(new SceneObject().Transform);
        // This offset and turn must show up in neither case. If they leaked in, the hips would be
        // metres away and the head 45 degrees off.
        source.Transform.Parent!.SetPositionAndRotation(new Vector3(7, 7, 7), Quaternion.Euler(0, 45, 0));
        (source.Transform.LocalPosition, source.Transform.LocalEulerAngles) = (new Vector3(0.3f, 0, 0), new Vector3(0, 90, 0));

        Copy(source, target, withPlacement);

        Assert.True(Vector3.Distance(new Vector3(x, 0.9f, 0), target.GetBone(Hips)!.Position) < 1e-4f);
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, turn, 0), target.GetBone(Head)!.Rotation) < 0.1f);
    }

    [Fact]
    public void A_rig_without_a_needed_bone_is_invalid_and_is_not_posed()
    {
        (Animator source, Animator target) = (Skeletons.Build(), Skeletons.Build(without: LeftHand));
        source.GetBone(Head)!.LocalEulerAngles = new Vector3(40, 0, 0);

        Copy(source, target);

        Assert.Contains("LeftHand", target.Rig!.Problem);
        // The source's head is turned by 40 degrees, so an untouched head proves that nothing was
        // written to it, although just a hand is missing.
        Assert.Equal(Quaternion.Identity, target.GetBone(Head)!.LocalRotation);
    }

    private static void Copy(Animator source, Animator target, bool withPlacement = true)
    {
        var pose = new HumanoidPose();
        pose.ReadFrom(source, withPlacement);
        pose.WriteTo(target);
    }

    /// <summary>
    /// Taken in the rig's own frame, so the target's place and half turn cancel out. The angle
    /// between two such directions ignores bone length.
    /// </summary>
    private static Vector3 DirectionTo(Animator rig, HumanoidBone bone) =>
        rig.Transform.InverseTransformDirection(rig.GetBone(bone)!.Position - rig.GetBone(bone)!.Parent!.Position);
}
