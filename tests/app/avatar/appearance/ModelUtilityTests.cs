using Velto.Vrm;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

public sealed class ModelUtilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_skeleton_has_the_rest_pose_of_a_posed_avatar_without_its_jaw_and_plain_bones()
    {
        Animator avatar = Skeletons.Build(axes: Quaternion.Euler(10, 50, 90), without: LeftShoulder);
        Transform hand = avatar.GetBone(LeftHand)!;
        (Vector3 position, Quaternion rotation) = (hand.Position, hand.Rotation);
        avatar.GetBone(LeftUpperArm)!.LocalEulerAngles = new Vector3(0, 0, 80);
        avatar.Transform.Position = new Vector3(4, 5, 6);

        SceneObject skeleton = Misc.CreateSkeletonFromAvatar(avatar.Owner, "N")!;

        Animator rig = skeleton.Get<Animator>()!;
        Assert.Equal(("N_Root", "UpperChest"), (skeleton.Name, rig.GetBone(LeftUpperArm)!.Parent!.Name));
        Assert.Equal(54, skeleton.Transform.SelfAndDescendants().Count());
        Assert.Null(skeleton.Transform.FindDeep("Jaw"));
        Near.Equal(position, rig.GetBone(LeftHand)!.Position);
        Near.Equal(rotation, rig.GetBone(LeftHand)!.Rotation);
        Assert.True(_host.Logged("isValid:True, isHuman:True"));

        Assert.Null(Misc.CreateSkeletonFromAvatar(new SceneObject("Rock"), "N"));
        Assert.True(_host.Logged("Rock doesn't have valid avatar."));
    }

    [Fact]
    public void A_clone_under_a_parent_stays_where_the_original_is()
    {
        Animator avatar = Skeletons.Build();
        avatar.Transform.SetParent(new SceneObject().Transform);
        avatar.Transform.Parent!.Position = new Vector3(1, 0, 0);
        var parent = new SceneObject();
        parent.Transform.Position = new Vector3(0, 7, 0);

        Transform hips = Misc.CloneAvatar(avatar.Owner, parent).Get<Animator>()!.GetBone(Hips)!;

        Assert.True(hips.IsWithin(parent.Transform));
        Near.Equal(new Vector3(1, 0.9f, 0), hips.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_hand_that_is_in_the_head_is_flagged_with_or_without_a_chest(bool hasChest)
    {
        Animator rig = Skeletons.Build(without: hasChest ? [] : [Chest]);
        Misc.AddColliderToAvatar(rig.Owner);
        Transform hand = rig.GetBone(LeftHand)!;
        Assert.Equal(hasChest, rig.Transform.FindDeep("chestColliderGo") is not null);
        Assert.Empty(Flagged(rig));

        hand.Position = rig.GetBone(Head)!.Position + new Vector3(0.05f, 0.06f, 0);
        Assert.IsType<ColliderLeftHand>(Assert.Single(Flagged(rig)));

        hand.Position = rig.GetBone(RightHand)!.Position + new Vector3(0.1f, 0, 0);
        Assert.Empty(Flagged(rig));

        hand.Position = new Vector3(0.05f, 1.1f, 0);
        Assert.Equal(hasChest ? 1 : 0, Flagged(rig).Length);
    }

    [Fact]
    public void A_second_gift_plane_replaces_the_first()
    {
        var holder = new SceneObject("Holder");
        SceneObject avatar = Skeletons.Build().Owner, plane = new("GiftPlane");
        avatar.Transform.SetParent(holder.Transform);

        Misc.AddGiftPlaneForTargetAvatar(avatar, plane);
        Misc.AddGiftPlaneForTargetAvatar(avatar, plane);
        _host.Step();

        Assert.Equal(["Model", "GiftPlane"], holder.Transform.Children.Select(child => child.Name));
        Near.Equal(new Vector3(0, 0.9f, 0), holder.Transform.Children[1].LocalPosition);
    }

    [Fact]
    public void The_face_is_the_mesh_of_the_first_two_vowels_and_adds_to_the_height()
    {
        GlbFile file = TinyVrm.Create();
        VrmInstance model = VrmImporter.Load(file.ToBytes());
        Assert.Equal("Face", AvatarHelper.GetFaceSkinnedMeshRenderer(model)!.Owner.Name);
        Assert.Equal(1.32f, AvatarHelper.GetAvatarHeight(model.Owner.Get<Animator>(), null), 3);
        Assert.Equal(1.42f, AvatarHelper.GetAvatarHeight(null, model), 3);

        file.Set("nodes/+", "{'name':'Teeth','mesh':0}");
        file.Set("extensions/VRMC_vrm/expressions/preset/ih/morphTargetBinds", $"[{{'node':{file.Node("Teeth")},'index':0,'weight':1}}]");
        Assert.Null(AvatarHelper.GetFaceSkinnedMeshRenderer(VrmImporter.Load(file.ToBytes())));
    }

    [Fact]
    public void Damping_reaches_its_target_each_axis_in_its_time_and_a_rotation_the_short_way()
    {
        (Vector3 point, Vector3 speed, Quaternion turn, Quaternion spin) = (default, default, Quaternion.Identity, default);
        Quaternion target = -Quaternion.Euler(0, 40, 0);
        for (int frame = 0; frame < 60; frame++)
        {
            _host.Step();
            point = Misc.PerAxisSmoothDamp(point, Vector3.One, ref speed, 0.05f, 1, 1000);
            turn = Misc.SmoothDamp(turn, target, ref spin, 0.1f);
            Assert.InRange(turn.EulerAngles.Y, 0, 40.01f);
        }

        // A critically damped spring has covered 1 - 3 / e^2 of the way after its smooth time.
        Near.Equal(new Vector3(1, 0.594f, 0), point, 0.02f);
        Near.Equal(target, turn);
    }

    private ArmCollider[] Flagged(Animator rig)
    {
        _host.RunFor(0.05);
        return [.. rig.Owner.GetAllInChildren<ArmCollider>().Where(marker => marker.IsCollision)];
    }
}
