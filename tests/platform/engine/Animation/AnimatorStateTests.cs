/*
 * Plays animation clips through an Animator and reads back where the nodes and bones ended up. The
 * tests advance one headless host by frames or seconds, so the results depend on its clock and not
 * on real time. Slider builds the small object with a tail for the first two tests, and the bone
 * test takes a whole skeleton from Skeletons.Build.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Engine.Tests;

public sealed class AnimatorStateTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tail slides from x = 0 to 2 within one second. At 1.25 s a plain clip holds its end, 2,
    /// while a looping one is a quarter into its second round, 0.25 * 2 = 0.5. A stepped track
    /// still holds its first key at 0.5 s. NormalizedTime is not wrapped or clamped in these cases.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.5, 1)]
    [InlineData(false, false, 1.25, 2)]
    [InlineData(true, false, 1.25, 0.5)]
    [InlineData(false, true, 0.5, 0)]
    public void A_state_moves_its_node_and_counts_on_past_the_end(bool isLooping, bool isStepped, double seconds, float x)
    {
        Animator animator = Slider(isLooping, isStepped);
        _host.RunFor(seconds);
        Assert.Equal(x, animator.Transform.Find("Tail")!.LocalPosition.X, 0.04f);
        Assert.Equal(seconds, animator.NormalizedTime, 0.02);
    }

    [Fact]
    public void A_clone_moves_its_own_nodes_and_a_disabled_animator_none()
    {
        Animator original = Slider();
        _host.Step();
        SceneObject copy = original.Owner.Clone();
        original.Enabled = false;
        Assert.False(copy.Get<Animator>()!.Play("Unknown"));
        _host.RunFor(1);
        Assert.Equal(2, copy.Transform.Find("Tail")!.LocalPosition.X);
        Assert.InRange(original.Transform.Find("Tail")!.LocalPosition.X, 0, 0.1f);
    }

    [Fact]
    public void Bone_tracks_mean_the_same_whatever_the_size_and_bone_axes()
    {
        Animator animator = Skeletons.Build(size: 2, axes: Quaternion.Euler(30, 80, 200));
        Quaternion down = Quaternion.Euler(0, 0, 90);
        AnimationTrack[] tracks =
        [
            new() { Bone = Hips, Times = [0], Values = [0, -0.5f, 0] },
            new() { Bone = LeftUpperArm, Property = AnimatedProperty.Rotation, Times = [0], Values = [down.X, down.Y, down.Z, down.W] },
        ];
        var controller = new AnimatorController { States = { ["Duck"] = new() { Length = 1, Tracks = tracks } } };
        animator.Controller = Json.Read<AnimatorController>(Json.Write(controller));
        animator.Play("Duck");
        _host.Step();
        // The track's -0.5 counts in hip heights, not metres: at size 2 the hips stand at 1.8, so
        // they sink by 0.9 to 0.9.
        Near.Equal(new Vector3(0, 0.9f, 0), animator.GetBone(Hips)!.Position);
        Near.Equal(new Vector3(0, -0.92f, 0), animator.GetBone(LeftHand)!.Position - animator.GetBone(LeftUpperArm)!.Position);
    }

    private static Animator Slider(bool isLooping = false, bool isStepped = false)
    {
        var root = new SceneObject("Pet");
        _ = new SceneObject("Tail", root.Transform);
        // The second track names a node that does not exist, and the third has two times but a
        // single number for its values. The position track must still play beside them.
        AnimationTrack[] tracks =
        [
            new() { Path = "Tail", IsStepped = isStepped, Times = [0, 1], Values = [0, 0, 0, 2, 0, 0] },
            new() { Path = "Missing", Times = [0], Values = [1, 1, 1] },
            new() { Path = "Tail", Property = AnimatedProperty.Scale, Times = [0, 1], Values = [1] },
        ];
        var clip = new AnimationClip { Length = 1, IsLooping = isLooping, Tracks = tracks };
        return root.Add<Animator>(animator => animator.Controller = new() { States = { ["Wag"] = clip }, DefaultState = "Wag" });
    }
}
