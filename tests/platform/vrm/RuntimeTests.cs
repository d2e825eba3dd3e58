using static Velto.Engine.HumanoidBone;
using static Velto.Vrm.Tests.ImportTests;

namespace Velto.Vrm.Tests;

public sealed class RuntimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_control_rig_rests_unrotated_and_poses_tilted_bones_across_plain_ones_between()
    {
        GlbFile file = TinyVrm.Create().Set("extensions/VRMC_vrm/humanoid/humanBones/leftShoulder", "null");
        VrmInstance model = Load(file);
        Animator rig = model.Owner.Get<Animator>()!;
        model.Transform.SetPositionAndRotation(new Vector3(3, 0, 0), Quaternion.Euler(0, 40, 0));
        Assert.Null(rig.GetBone(LeftShoulder));
        Assert.All(rig.Rig!.Bones, bone => Assert.Equal(Quaternion.Identity, rig.GetBone(bone.Bone)!.LocalRotation));

        rig.GetBone(Hips)!.LocalPosition += new Vector3(0.1f, -0.2f, 0.3f);
        rig.GetBone(Chest)!.LocalEulerAngles = new Vector3(10, 20, 0);
        rig.GetBone(LeftUpperArm)!.LocalEulerAngles = new Vector3(0, 30, 70);
        model.Step(controlRig: false);
        Assert.Equal(1.26f, model.GetBone(LeftHand)!.Position.Y, 3);
        model.Step();

        Assert.All(rig.Rig.Bones, bone => Near.Equal(rig.GetBone(bone.Bone)!.Position, model.GetBone(bone.Bone)!.Position));
    }

    [Theory]
    [InlineData("'roll':{'source':HAND,'rollAxis':'Z','weight':0.5}", 0, 0, 60, 0, 0, 30)]
    [InlineData("'roll':{'source':HAND,'rollAxis':'X'}", 0, 50, 0, 0, 0, 0)]
    [InlineData("'roll':{'source':HAND,'rollAxis':'X'}", 40, 0, 0, 40, 0, 0)]
    [InlineData("'aim':{'source':HAND,'aimAxis':'NegativeY'}", 0, 0, 0, 0, 0, -90)]
    [InlineData("'aim':{'source':HAND,'aimAxis':'PositiveX'}", 0, 0, 0, 0, 0, 0)]
    public void A_constraint_turns_its_bone_after_the_hand(string constraint, float x, float y, float z, float toX, float toY, float toZ)
    {
        GlbFile file = TinyVrm.Create();
        file.Set($"nodes/{file.Node("Twist")}/extensions/VRMC_node_constraint/constraint",
            $"{{{constraint.Replace("HAND", $"{file.Node("LeftHand")}")}}}");
        VrmInstance model = Load(file);

        model.Owner.Get<Animator>()!.GetBone(LeftHand)!.LocalEulerAngles = new Vector3(x, y, z);
        model.Step();

        Near.Equal(Quaternion.Euler(toX, toY, toZ), model.Transform.FindDeep("Twist")!.Rotation);
    }

    [Fact]
    public void Chained_constraints_settle_in_one_step_whatever_their_order_in_the_file()
    {
        GlbFile file = TinyVrm.Create();
        const string Source = "extensions/VRMC_node_constraint/constraint/rotation/source";
        file.Set($"nodes/{file.Node("HairTip")}/{Source}", $"{file.Node("Twist")}")
            .Set($"nodes/{file.Node("Twist")}/{Source}", $"{file.Node("Jaw")}");
        VrmInstance model = Load(file);

        model.Owner.Get<Animator>()!.GetBone(Jaw)!.LocalEulerAngles = new Vector3(25, 0, 0);
        model.Step();

        Assert.Equal(25, Quaternion.Angle(Quaternion.Identity, model.Transform.FindDeep("HairTip")!.LocalRotation), 0.2f);
    }

    [Fact]
    public void The_eyes_follow_a_target_each_by_its_own_range_unless_gaze_is_off()
    {
        VrmInstance model = Load(TinyVrm.Create().Set("extensions/VRMC_vrm/lookAt/rangeMapHorizontalOuter/outputScale", "30"));
        Quaternion rest = model.GetBone(LeftEye)!.Rotation;
        model.LookAt.Target = new SceneObject().Transform;
        model.LookAt.Target.Position = new Vector3(1, 1.4f, 1);

        model.Step();
        Near.Equal(Quaternion.Euler(0, 5, 0) * rest, model.GetBone(LeftEye)!.Rotation);
        Near.Equal(Quaternion.Euler(0, 15, 0) * rest, model.GetBone(RightEye)!.Rotation);

        model.Step(lookAt: false);
        Near.Equal(rest, model.GetBone(RightEye)!.Rotation);
    }

    [Theory]
    [InlineData("blend", false, 0.25f, 75)]
    [InlineData("block", false, 0.25f, 0)]
    [InlineData("blend", true, 0.5f, 100)]
    [InlineData("blend", true, 0.6f, 0)]
    public void An_expression_can_hold_the_mouth_back(string mode, bool binary, float weight, float mouth)
    {
        VrmInstance model = Load(TinyVrm.Create().Set(
            "extensions/VRMC_vrm/expressions/custom/Grin", $"{{'overrideMouth':'{mode}','isBinary':{(binary ? "true" : "false")}}}"));

        model.Expressions.SetWeight("Grin", weight);
        model.Expressions.SetWeight(ExpressionPreset.Aa, 1);
        _host.Step();

        Assert.Equal(mouth, Face(model).GetMorphWeight(0), 3);
    }

    [Fact]
    public void With_expressions_off_morph_weights_stay()
    {
        VrmInstance model = Load(TinyVrm.Create());
        model.StepsItself = false;
        Face(model).SetMorphWeight(0, 133);

        model.Step(expressions: false);
        _host.Step();

        Assert.Equal(133, Face(model).GetMorphWeight(0));
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    public void Hair_trails_a_movement_and_comes_to_rest_but_ignores_a_jump(int framesPerSecond)
    {
        _host.FrameTime = TimeSpan.FromSeconds(1.0 / framesPerSecond);
        VrmInstance model = Load(WithHair());
        model.StepsItself = false;
        _host.Step(2);

        model.Transform.Position += new Vector3(0.08f, 0, 0);
        _host.Step();
        Assert.InRange(Tip(model).X, -0.2f, -0.02f);

        _host.RunFor(3);
        Near.Equal(new Vector3(0, 1.2f, -0.1f), Tip(model));

        model.Transform.Position = new Vector3(-100, -100, 0);
        _host.Step();
        Near.Equal(new Vector3(0, 1.2f, -0.1f), Tip(model));
    }

    [Fact]
    public void A_collider_group_added_later_pushes_the_hair_until_it_is_destroyed()
    {
        VrmInstance model = Load(WithHair());
        var prop = new SceneObject("Prop");
        SpringCollider rod = prop.Add<SpringCollider>(made =>
            (made.Shape, made.Offset, made.Tail, made.Radius) =
                (SpringColliderShape.Capsule, new(-1, 1.2f, -0.08f), new(1, 1.2f, -0.08f), 0.06f));
        model.Springs[0].ColliderGroups.Add(prop.Add<SpringColliderGroup>(group => group.Colliders.Add(rod)));

        _host.RunFor(1);
        Assert.InRange(Vector3.Distance(new Vector3(0, 1.2f, -0.08f), Tip(model)), 0.065f, 0.09f);

        prop.DestroyNow();
        _host.RunFor(3);
        Near.Equal(new Vector3(0, 1.2f, -0.1f), Tip(model));
    }

    [Fact]
    public void A_clone_moves_by_itself_and_leaves_the_original_alone()
    {
        VrmInstance original = Load(WithHair().Set(
            "extensions/VRMC_vrm/expressions/preset/aa/textureTransformBinds", "[{'material':0,'offset':[0.5,0]}]"));
        _host.Step(2);
        VrmInstance clone = original.Owner.Clone().Get<VrmInstance>()!;
        _host.Step();

        clone.Owner.Get<Animator>()!.GetBone(Head)!.LocalEulerAngles = new Vector3(0, 0, 90);
        clone.Expressions.SetWeight(ExpressionPreset.Aa, 0.5f);
        _host.Step();
        Assert.True(Vector3.Distance(new Vector3(0.2f, 1.4f, -0.1f), Tip(clone)) > 0.05f, "the hair trails the head");
        _host.RunFor(3);

        Near.Equal(new Vector3(0.2f, 1.4f, -0.1f), Tip(clone));
        Near.Equal(new Vector3(-0.2f, 1.4f, 0.1f), Face(clone).Pose()!.Positions[2]);
        Near.Equal(new Vector3(0, 1.2f, -0.1f), Tip(original));
        Assert.Equal((50, 0.25f), (Face(clone).GetMorphWeight(0), Face(clone).SharedMaterial!.GetUvTransform("_MainTex").M31));
        Assert.Equal((0, 0), (Face(original).GetMorphWeight(0), Face(original).SharedMaterial!.GetUvTransform("_MainTex").M31));
    }

    internal static GlbFile WithHair()
    {
        GlbFile file = TinyVrm.Create();
        string joints =
            string.Join(',', new[] { "Hair", "HairMiddle", "HairTip" }.Select(name => $"{{'node':{file.Node(name)},'hitRadius':0.01}}"));
        return file.Set("extensions/VRMC_springBone",
            $"{{'springs':[{{'joints':[{joints}],'colliderGroups':[0]}}],'colliderGroups':[{{'colliders':[0]}}],"
            + $"'colliders':[{{'node':{file.Node("Head")},'shape':{{'sphere':{{'radius':0.05}}}}}}]}}");
    }

    private static Vector3 Tip(VrmInstance model) => model.Transform.InverseTransformPoint(model.Transform.FindDeep("HairTip")!.Position);
}
