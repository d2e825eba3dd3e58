/*
 * Checks how VeltoDriveManager turns its camera record of two angles and a distance into the place
 * of the stage camera. The constructor loads a tiny avatar and notes the point above its hips at
 * head height, which the camera circles and looks at. The tests then call the manager's controls
 * and compare the camera, the record or both with what that point predicts.
 */
namespace Velto.Drive.Tests;

public sealed class FollowCameraTests : StageTest
{
    private readonly Vector3 _eyeLevel;

    public FollowCameraTests()
    {
        Stage.LoadAvatar(TinyModel("a.vrm")).Succeeded();
        _eyeLevel = Hips with { Y = Bone(HumanoidBone.Head).Y };
    }

    private Transform Camera => Stage.Camera.Transform;

    private Vector3 Hips => Bone(HumanoidBone.Hips);

    /// <summary>
    /// The offset is x = distance * sin(yaw), z = distance * cos(yaw) and y = z * tan(pitch). For
    /// 45, 60 and 2 that is 1.732, 1 and 1, so the height shrinks with z as the camera goes round.
    /// </summary>
    [Theory]
    [InlineData(-10, 0, 2.5f, 0, -0.4408f, 2.5f)]
    [InlineData(45, 0, 4, 0, 4, 4)]
    [InlineData(0, 90, 2, 2, 0, 0)]
    [InlineData(45, 60, 2, 1.732f, 1, 1)]
    public void A_new_stage_places_its_camera_from_the_record(float pitch, float yaw, float distance, float x, float y, float z)
    {
        var config = new CameraTransformConfig { cameraUDAngle = pitch, cameraLRAngle = yaw, cameraZ = distance };
        Stage.Camera.FieldOfView = 60;
        VeltoDriveManager.SwitchCameraMode(ECameraMode.ByUser);
        VeltoDriveManager.InitCameraByScene(config, Stage.Camera, false, false);

        Near.Equal(_eyeLevel + new Vector3(x, y, z), Camera.Position);
        Near.Equal(Quaternion.Euler(pitch, yaw + 180, 0), Camera.Rotation);
        Assert.Equal(15, Stage.Camera.FieldOfView);
        // The manager keeps the caller's own object, so later controls write into it.
        Assert.Same(config, VeltoDriveManager.GetParams());
    }

    [Fact]
    public void The_controls_keep_the_head_in_the_middle()
    {
        AssertCentred(2.5f);
        VeltoDriveManager.MoveCameraActualZ(9);
        AssertCentred(9);
        VeltoDriveManager.RotateCameraX(20);
        AssertCentred(9);
        VeltoDriveManager.SetCameraCloseUpType(ECameraFollowGoMode.SceneLarge3D);
        AssertCentred(34);
        Assert.Equal("""{"cameraUDAngle":0,"cameraLRAngle":0,"cameraZ":34,"mode":1}""", Json.Write(VeltoDriveManager.GetParams()));

        // This value leaves the distance at 34 but lowers the camera from head height to the hips.
        VeltoDriveManager.SetCameraCloseUpType(9);
        Near.Equal(Hips + new Vector3(0, 0, 34), Camera.Position);

        void AssertCentred(float distance)
        {
            Near.Equal(new Vector3(0.5f, 0.5f, 0), Stage.Camera.WorldToViewport(_eyeLevel) with { Z = 0 });
            Assert.Equal(distance, Camera.Position.Z - _eyeLevel.Z, 0.001f);
        }
    }

    [Fact]
    public void The_camera_stays_when_the_avatar_is_raised_also_after_a_switch()
    {
        Vector3 place = Camera.Position;
        VeltoDriveManager.SetAvatarTransformConfig(new AvatarTransformConfig { avatarY = 0.4f });
        LiveStage.Answers load = Stage.LoadAvatar(TinyModel("b.vrm"));
        // The distance is set to its starting value while the second avatar is still loading, so
        // neither the raise nor the switch may leak into the camera's height.
        VeltoDriveManager.MoveCameraActualZ(2.5f);
        load.Succeeded();

        Near.Equal(place, Camera.Position);
        Assert.Equal(_eyeLevel.Y + 0.4f, Bone(HumanoidBone.Head).Y, 0.01f);
    }

    [Theory]
    [InlineData(ECameraMode.VMD)]
    [InlineData(ECameraMode.AR)]
    public void In_other_modes_the_controls_only_write_the_record(ECameraMode mode)
    {
        (Vector3, Quaternion) before = (Camera.Position, Camera.Rotation);
        VeltoDriveManager.SwitchCameraMode(mode);
        VeltoDriveManager.RotateCameraX(5);
        VeltoDriveManager.RotateCameraY(6);
        VeltoDriveManager.MoveCameraActualZ(7);
        VeltoDriveManager.SetCameraCloseUpType(ECameraFollowGoMode.Face);

        Assert.Equal(before, (Camera.Position, Camera.Rotation));
        // The angles are stored as given, but after the Face call the distance is 2.5 and not 7.
        Assert.Equal("""{"cameraUDAngle":5,"cameraLRAngle":6,"cameraZ":2.5,"mode":1}""", Json.Write(VeltoDriveManager.GetParams()));
    }

    private Vector3 Bone(HumanoidBone bone) => Stage.Controller.Model!.Get<Animator>()!.GetBone(bone)!.Position;
}
