/*
 * Prepares the stage on which dance and camera tests run, and gives them common ways to look at
 * it. A test calls Enter first; View and Place then read the live camera and the current avatar at
 * each call, so a stored View is a snapshot that AssertView can compare later. Shoot also collects
 * its pictures in Sheet, which a test must save itself.
 */
using Velto.Rendering;

namespace Velto.Drive.Tests;

/// <summary>A test on the built-in 3D stage, with camera motions and dollies allowed.</summary>
public abstract class DanceStageTest : StageTest
{
    protected static readonly string CameraFile = BuiltIn.Dance(PresetMotion.JiNiTaiMei) + ItemFolder.CameraMotion;

    protected static readonly PresetMotionInfo Dance = DanceIn(BuiltIn.Dance(PresetMotion.JiNiTaiMei) + ItemFolder.BodyMotion);

    protected ContactSheet Sheet { get; } = new(columns: 8);

    /// <summary>Where the stage camera is, where it looks and how wide.</summary>
    protected (Vector3 Place, Quaternion Turn, float FieldOfView) View =>
        (Stage.Camera.Transform.Position, Stage.Camera.Transform.Rotation, Stage.Camera.FieldOfView);

    protected static PresetMotionInfo DanceIn(string path) => new() { Name = "Dance", MotionKeyword = path, Type = PresetMotion.TypeVmd };

    protected void Enter(string vrmFile)
    {
        // The camera is set up first, so that the scene and the avatar are loaded in front of a
        // known view.
        VeltoDriveManager.InitCameraByScene(new CameraTransformConfig { cameraZ = 12, cameraUDAngle = 3 }, Stage.Camera, true, true);
        Stage.SetScene(Stage.Serve(Served("stages/DanceStage.glb")), StageNames.DanceStage).Succeeded();
        Stage.LoadAvatar(Stage.Serve(vrmFile)).Succeeded();
    }

    protected Vector3 Place(HumanoidBone bone) => Stage.Controller.Model!.Get<Animator>()!.GetBone(bone)!.Position;

    protected Texture2D Shoot(string label)
    {
        Texture2D picture = Stage.Picture(216, 384);
        Sheet.Add(label, picture);
        return picture;
    }

    protected void AssertView((Vector3 Place, Quaternion Turn, float FieldOfView) expected)
    {
        Near.Equal(expected.Place, View.Place, within: 0.02f);
        Near.Equal(expected.Turn, View.Turn);
        // The field of view is compared exactly, unlike place and turn.
        Assert.Equal(expected.FieldOfView, View.FieldOfView);
    }
}
