/*
 * Tests two parts of augmented reality tracking: FrameDecimator, which thins camera frames to a
 * target rate, and the avatar following a tracked face. For the latter, EnterAR builds the camera
 * rig and returns its CameraRelocator, whose fields the tests fill in by hand as a tracker would.
 * The host then steps, and the model's place, bones and blend shapes are compared with those
 * fields.
 */
using Velto.Vision;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class ARTests
{
    /// <summary>"+" is a frame that is kept, "-" one that is dropped.</summary>
    [Theory]
    [InlineData(33, 15, "+-+-+-+-+-+-+-+-+")]
    [InlineData(50, 15, "+++++-+++-+++-+++")]
    [InlineData(100, 15, "+++++++++++++++++")]
    [InlineData(22, 15, "+--+--+--+--+--+-")]
    [InlineData(33, 0, "+----------------")]
    public void Frames_are_thinned_evenly_to_the_target_rate(int everyMs, int target, string expected)
    {
        using var host = new HeadlessHost { FrameTime = TimeSpan.FromMilliseconds(everyMs) };
        var decimator = new FrameDecimator();
        // Frames every 50 ms are 20 a second, so for 15 one in four is dropped once the rate is
        // known. At 100 ms the source is slower than the target and nothing is dropped; a target
        // of 0 lets just the first frame through.
        decimator.SetTargetFrameRate(target);

        string decisions = string.Concat(expected.Select(_ =>
        {
            host.Step();
            // The arrival must be counted before the decision, which depends on the measured rate.
            decimator.UpdateIncomingFrameRate();
            return decimator.DropFrame() ? '-' : '+';
        }));

        Assert.Equal(expected, decisions);
    }

    [Fact]
    public void The_avatar_eases_after_the_tracked_place_and_takes_head_eyes_and_face_from_it()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        CameraRelocator tracked = EnterAR(avatar);
        Transform model = avatar.Controller.Model!.Transform;

        tracked.avatarPosition = new Vector3(0.1f, 0, 0);
        avatar.Host.Step();
        // One step covers only 10 to 30 percent of the way to 0.1.
        Assert.InRange(model.Position.X, 0.01f, 0.03f);

        tracked.headRotation = Quaternion.Euler(10, 30, 0);
        tracked.leftEyeRot = Quaternion.Euler(0, 20, 0);
        tracked.arkitBlendshapes[BsIndex.JawOpen] = 1;
        avatar.Perform(new Performer(), 40);

        Animator rig = model.Owner.Get<Animator>()!;
        Assert.Equal(0.1f, model.Position.X, 0.002f);
        // The body takes over the yaw of 30, and the head adds the rest until it faces as tracked.
        Assert.Equal(30, model.Rotation.EulerAngles.Y, 0.5f);
        Assert.Equal(0, Quaternion.Angle(tracked.headRotation, rig.GetBone(HumanoidBone.Head)!.Rotation), 0.5f);
        // The eye turns by 0.6 of the tracked angle: 20 * 0.6 = 12.
        Assert.Equal(12, rig.GetBone(HumanoidBone.LeftEye)!.LocalRotation.EulerAngles.Y, 0.5f);
        Assert.Equal(100, avatar.Weight("Fcl_MTH_A"), 0.1f);
    }

    [Fact]
    public void A_new_model_stands_where_the_last_one_did_and_leaves_the_camera_alone()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        CameraRelocator tracked = EnterAR(avatar);
        tracked.avatarPosition = new Vector3(0.1f, 0.3f, -0.5f);
        avatar.Host.RunFor(2);
        Vector3 camera = Camera.Main!.Transform.Position;

        avatar.Bind(VrmImporter.Load(BuiltIn.Character("girl")).Owner);
        avatar.Host.Step();

        // A single step has to be enough here, so the new model may not ease in from the origin.
        Assert.Equal(0, Vector3.Distance(tracked.avatarPosition, avatar.Controller.Model!.Transform.Position), 0.001f);
        Assert.Equal(0, Vector3.Distance(camera, Camera.Main.Transform.Position), 0.01f);
    }

    private static CameraRelocator EnterAR(DrivenAvatar avatar)
    {
        Camera camera = Camera.CreateMain();
        camera.Owner.Add<ArPoseDriver>();
        CameraRelocator tracked = new SceneObject("Face", camera.Transform).Add<CameraRelocator>();
        new SceneObject(ARLocationController.OriginName).Add<ARLocationController>(
            location => (location.MainCamera, location.CameraPosRef) = (camera, new SceneObject("Reference").Transform));
        // The mode is switched on after the camera, face and location objects exist, and two steps
        // let it take hold.
        avatar.Controller.SetARViewMode(true);
        avatar.Host.Step(2);
        return tracked;
    }
}
