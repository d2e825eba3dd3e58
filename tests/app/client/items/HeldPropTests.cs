/*
 * Checks props held in the hand: how they pose fingers and arms, survive a change of model, cope
 * with damaged files, play captured motion, share colliders with the avatar, and suppress the
 * heart gesture's wink. Tests mostly call Hold for a built-in prop, or copy a prop's folder,
 * damage it with Replace and load it through HoldFrom. They then advance the avatar or the host
 * and read bones. Bend and IsAboveShoulder turn a pose into a number or a yes or no. The time
 * already run matters in the wink tests, since WinkAfter advances the same clock on each call.
 */
using Velto.Base;
using Velto.Business.Knapsack;
using Velto.Drive;
using Velto.Vrm;
using static Velto.Client.Tests.ItemStage;
using static Velto.Engine.HumanoidBone;

namespace Velto.Client.Tests;

public sealed class HeldPropTests : IDisposable
{
    /// <summary>
    /// Both arms are up in tracking, so an arm found low has been moved by the prop and not by the
    /// performer.
    /// </summary>
    private static readonly Performer BothRaised = new() { LeftArm = PerformerArm.Raised, RightArm = PerformerArm.Raised };

    private readonly ItemStage _stage = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_prop_closes_the_holding_hand_poses_a_locked_arm_and_passes_to_the_next_model()
    {
        _stage.Avatar.Perform(BothRaised);
        // Taken before the prop arrives, to show later that locking the left arm leaves the right
        // one to the performer.
        Quaternion rightArm = _stage.Bone(RightUpperArm).LocalRotation;
        Hold("tuanshan", left: true, right: false);
        _stage.Avatar.Perform(BothRaised);

        Assert.Equal(_stage.Bone(LeftHand), _stage.Find("tuanshan")!.Parent);
        Near.Equal(new Vector3(-0.06f, -0.021f, 0), _stage.Find("tuanshan")!.LocalPosition);
        Assert.True(Bend(LeftMiddleProximal) > 60 && Bend(RightMiddleProximal) < 30);
        // Until the arm is locked, the prop closes the fingers only and tracking still raises the
        // arm.
        Assert.True(IsAboveShoulder(LeftHand));

        VeltoDriveManager.SetHandHandleLockArm(Leader, true);
        // A call without a leader or a prop must change nothing: the stored gesture and the next
        // model below still have the fan.
        VeltoDriveManager.SetHandHandle(null, null);
        _stage.Avatar.Perform(BothRaised);
        Assert.False(IsAboveShoulder(LeftHand));
        Near.Equal(rightArm, _stage.Bone(RightUpperArm).LocalRotation, degrees: 2);
        HandHandleGesture? stored = DataCacheHelper.GetObject<HandHandleGesture>("HandHandle");
        Assert.True(stored is { Name: "tuanshan", IsUseLeft: true, LeftIsLockArm: true });

        _stage.Bind(BuiltIn.Character("boy"), isFemale: false);
        _stage.Host.RunFor(0.6);
        Assert.Equal(_stage.Bone(LeftHand), _stage.Find("tuanshan")!.Parent);
        // A second copy stands outside the avatar at scale zero. Exactly one is allowed, so a
        // change of model must not leave another behind.
        Assert.Single(World.Current.Components<Cloth>(), spare => spare.Transform.Root is { Name: "tuanshan", LocalScale.X: 0 });

        VeltoDriveManager.RemoveAllAvatar();
        // The search covers the whole scene, so the hidden copy has to go as well as the held one.
        Assert.Null(SceneObject.Find("tuanshan"));
    }

    [Fact]
    public void Without_tracking_a_held_prop_leaves_the_resting_arms_alone()
    {
        _stage.Avatar.Perform(BothRaised);
        VeltoDriveManager.SwitchDriveMode(0);
        Hold("radish", left: true, right: false);
        _stage.Host.RunFor(2);

        Assert.True(Bend(LeftMiddleProximal) > 60);
        // Hands below the spine bone mean hanging arms, although the last tracked pose had them
        // raised.
        Assert.All([LeftHand, RightHand], hand => Assert.True(_stage.Bone(hand).Position.Y < _stage.Bone(Spine).Position.Y));
    }

    [Theory]
    [InlineData("Model/radish", null)]
    [InlineData("Model/radish", "no package")]
    [InlineData("Gestures/Female/Left/2.txt", "{")]
    [InlineData("Gestures/Female/Left", null)]
    [InlineData("ZERO/motion.txt", "")]
    [InlineData("ZERO/motion.txt", "1 2 x")]
    public void A_bad_file_is_logged_once_and_the_avatar_goes_on(string path, string? content)
    {
        string item = CopyOf("HandHandle/radish", _folder);
        Replace(Path.Combine(item, path), content);
        HoldFrom(item);
        _stage.Avatar.Perform(BothRaised, 90);

        // One warning is expected although the avatar performs 90 frames, so a failed load must
        // not be repeated or reported frame by frame.
        Assert.Single(_stage.Host.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains(path));
        Assert.True(IsAboveShoulder(LeftHand) && IsAboveShoulder(RightHand));
    }

    [Fact]
    public void A_captured_motion_moves_both_arms_one_frame_for_each_physics_step()
    {
        string item = CopyOf("HandHandle/radish", _folder);
        // Entries 0 to 49 tilt the arm one way and 50 to 99 the other, so the arm's height tells
        // which half is playing.
        Replace(item + "/ZERO/motion.txt", string.Join('\n', Enumerable.Range(0, 100).Select(i => Frame(armTilt: i < 50 ? 60 : -60))));
        HoldFrom(item);

        // The fourth rotation of a frame is the right upper arm's, which holds nothing.
        _stage.Avatar.Perform(BothRaised, 25);
        bool first = IsAboveShoulder(RightLowerArm);
        _stage.Avatar.Perform(BothRaised, 30);
        bool second = IsAboveShoulder(RightLowerArm);
        // The readings come after 25, 55 and 85 performed frames. A motion that moved one entry
        // for each of those would be at entry 85 now, still in the second half. The expected
        // return to the first half shows that physics steps come faster and that the motion starts
        // over after its 100 entries.
        _stage.Avatar.Perform(BothRaised, 30);

        Assert.Equal([false, true, false], [first, second, IsAboveShoulder(RightLowerArm)]);

        // A line is three zeros and 47 rotations of four numbers, 191 numbers in all. The
        // invariant format keeps the decimal point whatever the culture of the machine.
        static string Frame(float armTilt) => "0 0 0 " + string.Join(' ', Enumerable.Range(0, 47)
            .Select(i => Quaternion.Euler(0, 0, i == 3 ? armTilt : 0))
            .Select(q => FormattableString.Invariant($"{q.X} {q.Y} {q.Z} {q.W}")));
    }

    [Fact]
    public void A_soft_prop_and_the_avatar_share_colliders_until_the_prop_goes()
    {
        VrmInstance vrm = _stage.Model.Get<VrmInstance>()!;
        // Counts again on each call, so the same function serves before, during and after the
        // prop.
        int[] Groups() => [.. vrm.Springs.Select(spring => spring.ColliderGroups.Count)];
        int[] own = Groups();

        Hold("little_lion", left: true, right: true);
        Assert.Equal(own.Select(count => count + 2), Groups());
        Assert.Equal(0.055f, vrm.Springs[0].ColliderGroups[^1].Colliders.Single().Radius);
        // Sharing goes both ways: the avatar's springs gained the prop's groups, and the prop's
        // cloth must know a collider on the head.
        Assert.Contains(_stage.Bone(LeftHand).Owner.GetInChildren<Cloth>()!.Colliders, collider => collider.Transform == vrm.GetBone(Head));

        Hold("radish", left: true, right: true);
        // Changing to another prop has to take the borrowed groups back, or they would pile up
        // with each change.
        Assert.Equal(own, Groups());
    }

    [Fact]
    public void A_heart_shows_one_wink_for_three_seconds_but_not_at_a_hand_with_a_prop()
    {
        Hold("radish", left: true, right: false);
        HandGestureHelper.GetReference((int)HandGestures.ShowHeart, isLeft: true);
        Assert.Null(WinkAfter(1.1));

        HandGestureHelper.GetReference((int)HandGestures.ShowHeart, isLeft: false);
        Assert.Null(WinkAfter(0.9));
        // Repeating the gesture at 0.9 seconds must not restart the wait, since the wink is due at
        // 1.1 seconds after the first call.
        HandGestureHelper.GetReference((int)HandGestures.ShowHeart, isLeft: false);
        Near.Equal(_stage.Bone(RightHand).Position, WinkAfter(0.2)!.Transform.Position, within: 0.06f);
        // This look is at 3.9 seconds and the next at 4.1. With a start near 1 second, that
        // brackets a showing time of three seconds.
        Assert.NotNull(WinkAfter(2.8));
        Assert.Null(WinkAfter(0.2));
    }

    [Theory]
    [InlineData(0.5, true)]
    [InlineData(2, true)]
    [InlineData(0.5, false)]
    public void A_wink_that_is_stopped_or_loses_its_rig_does_not_block_the_next(double seconds, bool isStopped)
    {
        HandGestureHelper.GetResult((int)HandGestures.doubleHandShowHeart, isLeftHand: true);
        // Half a second falls in the wait before the wink appears, and two seconds falls while it
        // is showing, so both stages get interrupted.
        _stage.Host.RunFor(seconds);
        (isStopped ? ApplicationRuntime.GetContext().StopAllRoutines : (Action)(() => _stage.Bind(BuiltIn.Character("boy"))))();
        Assert.Null(WinkAfter(1));

        // A mark left by the interrupted wink, saying one is still running, would swallow this
        // gesture.
        HandGestureHelper.GetResult((int)HandGestures.doubleHandShowHeart, isLeftHand: true);
        Assert.NotNull(WinkAfter(1.1));
    }

    /// <summary>
    /// Uses a manager of its own because the stage has already registered a radish, and the first
    /// folder registered under a name wins. Through the shared registry the damaged copy would not
    /// be loaded.
    /// </summary>
    private static void HoldFrom(string item)
    {
        var props = new HandHandleManager();
        props.AddHandHandle("radish", item, 0, false, false);
        VeltoDriveManager.SetHandHandle(Leader, props.GetHandHandle("radish"));
        VeltoDriveManager.SetHandHandleSide(Leader, isLeft: true, isRight: false);
    }

    /// <summary>
    /// Time runs before the search, so successive calls add up. The result is null when no wink
    /// exists anywhere in the scene.
    /// </summary>
    private SceneObject? WinkAfter(double seconds)
    {
        _stage.Host.RunFor(seconds);
        return SceneObject.Find("wink");
    }

    /// <summary>
    /// The angle from the unrotated pose, in degrees and regardless of axis: 0 is a straight
    /// finger, and a closed hand gives more than 60.
    /// </summary>
    private float Bend(HumanoidBone bone) => Quaternion.Angle(Quaternion.Identity, _stage.Bone(bone).LocalRotation);

    /// <summary>
    /// Bones of either side are measured against the left shoulder, so the height is the same for
    /// both hands.
    /// </summary>
    private bool IsAboveShoulder(HumanoidBone bone) => _stage.Bone(bone).Position.Y > _stage.Bone(LeftUpperArm).Position.Y;
}
