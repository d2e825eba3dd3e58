/*
 * Tests inverse kinematics at three levels: two-hand gestures through an avatar controller, feet
 * on a sloped box through FootIKSmooth, and the body solver on a bare skeleton. Each test sets
 * targets, steps the headless host so that the solvers run, and then measures bone positions. The
 * first two also save pictures for viewing, which no assertion reads.
 */
using Velto.Base;
using Velto.Drive;
using Velto.Rendering;
using Velto.Vrm;
using static Velto.Engine.HumanoidBone;

namespace Velto.Avatar.Tests;

public class IkTests
{
    [Fact]
    public void The_same_gesture_on_both_hands_brings_them_together_until_it_ends()
    {
        using var avatar = new DrivenAvatar(null);
        // Stored before the avatar is added, so that IK is already switched on when its controller
        // is created.
        DataCacheHelper.SaveObject(AvatarController.KeyControllerParams, new AvatarControllerParams { Body = { IsOpenIk = true } });
        AvatarDriveManager.AddAvatar("Ik", isLeader: true);
        AvatarController controller = AvatarDriveManager.GetController("Ik")!;
        VrmInstance model = VrmImporter.Load(BuiltIn.Character("girl"));
        controller.SetTargetAvatar(model.Owner, isFemale: true);

        // With no source at all, not even breathing replaces the poses that are written here.
        controller.GetControllerParams().SourcePose = -1;
        var sheet = new ContactSheet(4);

        // The gaps are the wrist distances for each gesture. While a gesture holds the hands the
        // tolerance is 2 mm; with gesture 0 the arms hang free and 0.65 is met within 0.2.
        foreach ((int gesture, float gap) in ((int, float)[])[(20, 0.14f), (1020, 0.03f), (1023, 0), (0, 0.65f)])
        {
            controller.DriveAvatar(HandsInFront(gesture));
            avatar.Host.Step(30);
            Vector3 At(HumanoidBone bone) => model.GetBone(bone)!.Position;
            Assert.Equal(gap, Vector3.Distance(At(LeftHand), At(RightHand)), gesture == 0 ? 0.2f : 0.002f);
            // The elbows must stay below the shoulders and at least 8 cm out on their own side,
            // which rules out arms that reach the target by folding upwards or crossing the body.
            Assert.True(At(LeftLowerArm).Y < At(LeftUpperArm).Y && At(LeftLowerArm).X < -0.08f && At(RightLowerArm).X > 0.08f);
            sheet.Add($"gesture {gesture}", Studio.Current.Photograph(new Vector3(0, 1.15f, 0), 0.9f, width: 384, height: 384));
        }

        sheet.Save(Artifacts.File("sheets/two-hand-ik.png"));
        // The state is logged on change: True when the first gesture starts and False when gesture
        // 0 ends it. Going from 20 to 1020 and 1023 adds no line.
        Assert.Equal(["True", "False"], avatar.Host.Lines.Where(line => line.Text.StartsWith("set ik position")).Select(line => line.Text.Split(": ")[1]));
        Assert.True(avatar.Host.Logged("missing bones: Jaw"));
    }

    [Theory]
    [InlineData(0.1f, Layers.Default, true)]
    [InlineData(-1.5f, Layers.Default, false)]
    [InlineData(0.1f, Layers.Ui, false)]
    public void Feet_rest_on_a_slope_that_is_within_reach_and_on_the_ground_layer(float height, int layer, bool rests)
    {
        using var host = new HeadlessHost();
        SceneObject slope = Primitives.Create(Primitives.Cube);
        (slope.Layer, slope.Transform.Rotation) = (layer, Quaternion.Euler(0, 0, 20));
        (slope.Transform.LocalScale, slope.Transform.Position) = (new Vector3(1.2f, 0.1f, 0.8f), new Vector3(0, height - 0.05f, 0));
        slope.Add<BoxCollider>();
        VrmInstance model = VrmImporter.Load(BuiltIn.Character("boy"));
        // Multiplying by Up clears X and Z and leaves the ankle's height above the sole.
        Vector3 ankle = model.GetBone(LeftFoot)!.Position * Vector3.Up;
        model.Owner.Add<FootIKSmooth>(feet =>
            (feet.IkActive, feet.RayMask, feet.offsetFoot, feet.WeightRotationLeft, feet.WeightRotationRight) = (true, Layers.Mask(Layers.Default), ankle, 1, 1));

        host.Step(5);

        foreach (Transform foot in ((HumanoidBone[])[LeftFoot, RightFoot]).Select(bone => model.GetBone(bone)!))
        {
            // Measures along the slope's normal from the box's centre to the sole. The box is 0.1
            // thick, so 0.05 of that lies inside it and a resting foot gives 0.
            float aboveSurface = Vector3.Dot(foot.Position - ankle - slope.Transform.Position, slope.Transform.Up) - 0.05f;
            // When the slope is out of reach or on another layer, the foot must stay at its
            // original height and level.
            Assert.Equal(0, rests ? aboveSurface : foot.Position.Y - ankle.Y, 0.002f);
            Assert.Equal(rests ? 20 : 0, Vector3.Angle(foot.Up, Vector3.Up), 0.5f);
        }

        if (rests)
        {
            new ContactSheet(2).Add("front", Studio.Current.Photograph(new Vector3(0, 0.5f, 0), 1.2f, pitch: 10))
                .Add("side", Studio.Current.Photograph(new Vector3(0, 0.5f, 0), 1.2f, yaw: -60, pitch: 10)).Save(Artifacts.File("sheets/feet-on-slope.png"));
        }
    }

    [Fact]
    public void An_attached_solver_limits_the_head_pulls_the_body_after_a_far_hand_and_bends_a_soft_spine()
    {
        using var host = new HeadlessHost();
        Animator rig = Skeletons.Build();
        BodyIk solver = IkorraAttacher.AttachBipedIK(rig.Owner, new Vector3[56], new Quaternion[56], null, bendLimbsOnStart: false);
        (float hips, Vector3 foot) = (rig.GetBone(Hips)!.Position.Y, rig.GetBone(LeftFoot)!.Position);
        rig.GetBone(Head)!.LocalEulerAngles = new Vector3(0, 0, 80);
        // Both hands are sent to a point 0.3 high and 0.3 ahead, too low to reach upright. The
        // hips must therefore sink while the feet stay within 1 mm.
        solver.Effectors[LeftHand].Position = solver.Effectors[RightHand].Position = new Vector3(0, 0.3f, 0.3f);
        (solver.SpineStiffness, solver.Effectors[LeftUpperArm].PositionWeight) = (0, 1);
        solver.Effectors[LeftUpperArm].Position += Vector3.Forward * 0.3f;

        host.Step();

        // The head was turned 80 degrees and the solver holds it to 45.
        Assert.Equal(45, rig.GetBone(Head)!.LocalEulerAngles.Z, 0.1f);
        Assert.InRange(hips - rig.GetBone(Hips)!.Position.Y, 0.1f, 0.5f);
        Assert.InRange(Vector3.Distance(foot, rig.GetBone(LeftFoot)!.Position), 0, 0.001f);
        Assert.True(rig.GetBone(LeftLowerLeg)!.Position.Z > 0.1f && rig.GetBone(Head)!.Position.Z > 0.1f);
    }

    /// <summary>
    /// Both hands carry the same gesture code, which is what joins them. The hand positions here
    /// lie 0.2 apart, so the gaps of 0.14, 0.03 and 0 come from the gesture and not from the pose.
    /// </summary>
    private static Pose HandsInFront(int gesture)
    {
        var pose = new Pose(0) { LeftHandGesture = gesture, RightHandGesture = gesture };
        pose[Hips] = Quaternion.Identity;
        foreach (BodySide side in BodySide.Both)
        {
            pose[side.UpperArm] = DefaultAPose.UpperArm(side, 70);
            pose.jointPositions[(int)side.LowerArm] = new Vector3(side.IsLeft ? -0.3f : 0.3f, 0.05f, 0.05f);
            pose.jointPositions[(int)side.Hand] = new Vector3(side.IsLeft ? -0.1f : 0.1f, 0.25f, 0.22f);
        }

        return pose;
    }
}
