/*
 * Tests NeurinCalculator, which turns the network's heat values into joint points, a Pose and bone
 * turns on a rig. MarkerNetwork supplies made-up heat for a standing person, and Mark moves single
 * joints. Start builds the rig, if wanted without some bones, and Feed passes outputs one by one,
 * returning a pose or null for each. The solver keeps its state between Feed calls, and several
 * tests depend on that.
 */
using Velto.Drive;
using static Velto.Drive.NeurinBones;
using static Velto.Engine.HumanoidBone;

namespace Velto.Avatar.Tests;

public sealed class NetworkSolverTests
{
    private static readonly float[] Standing = MarkerNetwork.Standing(_ => 0.5f);

    private readonly NeurinCalculator _solver = new();

    [Theory]
    [InlineData]
    [InlineData(Chest, UpperChest, Neck, LeftShoulder, RightShoulder, LeftToes, RightToes, LeftThumbIntermediate)]
    public void A_sideways_kick_moves_that_shin_and_leaves_the_rest_upright(params HumanoidBone[] missing)
    {
        using HeadlessHost host = Start(out Animator rig, missing);
        float[] kick = [.. Standing];
        // Moves just the left foot's peak out to the side; its heat of 0.9 stands out against 0.5
        // elsewhere.
        MarkerNetwork.Mark(kick, PI_lFoot, 20, 19, 14, 0.9f);

        Pose?[] poses = Feed(host, kick, 40);

        // Six of the 40 outputs give no pose, so callers must accept null while the solver gets
        // going.
        Assert.Equal(6, poses.Count(pose => pose is null));
        // The first 19 rotations must be unit length even for bones the rig lacks; a zero
        // quaternion would spoil later blending.
        Assert.All(poses[^1]!.jointRotations[..19], rotation => Assert.Equal(1, rotation.Length(), 0.001f));
        // Directions are measured between the rig's bones, so this also proves that the solved
        // pose was applied to the rig.
        Assert.InRange(Vector3.Angle(Vector3.Left, Along(rig, LeftLowerLeg, LeftFoot)), 0, 5);
        Assert.InRange(Vector3.Angle(Vector3.Down, Along(rig, RightLowerLeg, RightFoot)), 0, 5);
        Assert.InRange(Vector3.Angle(Vector3.Up, Along(rig, Hips, Head)), 0, 15);
        Assert.InRange(Vector3.Angle(new Vector3(2, -3, 0), Along(rig, RightUpperArm, RightLowerArm)), 0, 5);
    }

    [Fact]
    public void Legs_that_leave_the_picture_go_to_rest()
    {
        using HeadlessHost host = Start(out _);
        // The leg joints get heat of 0.2 and the kicked foot 0.22, too weak to be trusted, so the
        // sideways mark must not turn the shin.
        float[] kick = MarkerNetwork.Standing(joint => joint is >= PI_rThighBend and <= PI_lToe ? 0.2f : 0.9f);
        MarkerNetwork.Mark(kick, PI_lFoot, 20, 19, 14, 0.22f);

        Assert.InRange(Quaternion.Angle(Quaternion.Identity, Feed(host, kick, 12)[^1]![LeftLowerLeg]), 0, 0.1f);
    }

    [Fact]
    public void The_thirtieth_empty_output_gives_the_rest_pose_even_on_a_rig_without_toes()
    {
        using HeadlessHost host = Start(out _, LeftToes, RightToes, Chest, UpperChest);
        Feed(host, Standing, 10);

        // All-zero heat means that nobody is seen. Only the 30th such output returns a pose; the
        // 29 before it and the two after give null.
        Pose?[] poses = Feed(host, new float[Standing.Length], 32);

        Pose rest = Assert.Single(poses.OfType<Pose>());
        Assert.Same(poses[29], rest);
        // The rest pose has lowered arms rather than identity there, and it fills slots for the
        // feet and the missing chest as well.
        Assert.Equal([Quaternion.Identity, Quaternion.Identity, DefaultAPose.LeftUpperArm], [rest[LeftFoot], rest[Chest], rest[LeftUpperArm]]);
    }

    [Fact]
    public void Outputs_within_one_frame_or_of_one_point_or_with_NaN_poison_nothing()
    {
        using HeadlessHost host = Start(out Animator rig);
        // Equal heat everywhere puts the joints on one point, so bone directions have zero length.
        float[] onePoint = [.. Enumerable.Repeat(0.9f, Standing.Length)];
        Feed(host, onePoint, 8);
        // No host step separates these two from the last output, so they fall within one frame.
        // One has NaN offsets, the other arrays of a single value.
        _solver.UpdateNeurinData(Standing, [.. MarkerNetwork.NoOffsets.Select(_ => float.NaN)]);
        _solver.UpdateNeurinData([1], [2]);

        // Valid outputs must bring the legs upright again, which fails if a NaN has stayed in a
        // filter.
        Feed(host, Standing, 30);

        Assert.All(_solver.jointPoints, joint => Assert.True(joint.Pos3D.AllFinite));
        Assert.InRange(Vector3.Angle(Vector3.Down, Along(rig, LeftUpperLeg, LeftFoot)), 0, 5);
    }

    [Fact]
    public void The_median_filter_passes_five_values_and_then_drops_outliers()
    {
        var filter = new MedianFilter();
        // The first five values pass unchanged, even the 90. For the sixth, the last five sorted
        // are 2, 4, 5, 80, 90, so 5 comes out instead of 80.
        Assert.Equal([1, 2, 90, 4, 5, 5], ((float[])[1, 2, 90, 4, 5, 80]).Select(value => filter.Add(new Vector3(value)).Y));
    }

    private static Vector3 Along(Animator rig, HumanoidBone from, HumanoidBone to) => rig.GetBone(to)!.Position - rig.GetBone(from)!.Position;

    private HeadlessHost Start(out Animator rig, params HumanoidBone[] missing)
    {
        var host = new HeadlessHost();
        Base.VeltoBaseManager.Setup(new Base.ApplicationConfig { IsDrawLandmark = true });
        _solver.Init(rig = Skeletons.Build(without: missing), new AvatarControllerParams());
        return host;
    }

    private Pose?[] Feed(HeadlessHost host, float[] heat, int outputs) =>
    [
        .. Enumerable.Range(0, outputs).Select(_ =>
        {
            // Steps the host first so that each output arrives in a frame of its own.
            host.Step(2);
            _solver.UpdateNeurinData(heat, MarkerNetwork.NoOffsets);
            return _solver.Calculate();
        }),
    ];
}
