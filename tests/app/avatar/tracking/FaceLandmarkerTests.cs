/*
 * Checks the face landmarker from its score table up to a moving avatar face. The first test maps
 * numbered scores to blendshape slots without a detector. The second sends portrait frames through
 * AvatarDriveManager and follows the detector as drive modes change and avatars are removed. The
 * third uses two components directly, one without models, and reads the outcome from the log.
 */
using Velto.Base;
using Velto.Vision;

namespace Velto.Drive.Tests;

public sealed class FaceLandmarkerTests
{
    private const int ModeOutsideTheTable = 4;

    private static readonly string[] ScoreNames = Enum.GetNames<FaceScore>();

    [Fact]
    public void Every_score_lands_in_the_slot_of_its_name_and_the_neutral_one_nowhere()
    {
        // Slots that no score names must keep their neutral value. The loop starts at 1, so score
        // 0, which carries the value 1, is expected nowhere; score 1 carries 2, and so on.
        float[] expected = FaceValues.Neutral();
        for (int score = 1; score < ScoreNames.Length; score++)
        {
            expected[(int)typeof(BsIndex).GetField(ScoreNames[score])!.GetValue(null)!] = score + 1;
        }

        Assert.Equal(expected, MpFaceLandmarker.ToSlots([.. Enumerable.Range(1, ScoreNames.Length).Select(score => (float)score)]));
    }

    [Fact]
    public void Landmarker_lives_only_in_its_mode_and_moves_the_face_from_camera_frames()
    {
        byte[] smile = Selfies.Of("portrait.png").First().BottomRowFirst();
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Controller.GetControllerParams().SourceFace = AvatarControllerParams.SourceFaceFromMp;
        avatar.Controller.SetDriveMode(ModeOutsideTheTable);
        // The host runs before each frame is sent, so the components of the new mode get a step
        // before the first image arrives.
        for (int i = 0; i < 20; i++)
        {
            avatar.Host.RunFor(1 / 30.0);
            AvatarDriveManager.OnVideoFrameCaptured(Selfies.Width, Selfies.Height, 0, smile, Time.UnixMs);
        }

        Assert.InRange(avatar.Weight("mouthSmileLeft"), 15, 100);

        // Leaving the mode must remove the detector's scene object at once, without another host
        // step.
        avatar.Controller.SetDriveMode(AvatarControllerParams.ModeFaceOnly);
        Assert.Null(SceneObject.Find("FaceDetectorGo"));

        avatar.Controller.GetControllerParams().SourceFace = AvatarControllerParams.SourceFaceFromMp;
        avatar.Controller.SetDriveMode(ModeOutsideTheTable);
        avatar.Host.Step();
        AvatarDriveManager.RemoveAllAvatar();
        // One pixel with 4 bytes is a well-formed image, so a nonzero result means the detector
        // itself is gone after the removal.
        int count = 0;
        Assert.NotEqual(0, FaceExpressionDetector.FaceExpressionDetect(1, 1, new byte[4], 0, new float[52], ref count));
    }

    [Fact]
    public void Frames_without_a_face_or_a_detector_give_no_record()
    {
        using var avatar = new DrivenAvatar(null);
        using var noModels = new TempFolder();
        List<string> lines = [];
        DebugTool.GetInstance().AddLogListener(lines.Add);
        MpFaceLandmarker broken = new SceneObject("broken").Add<MpFaceLandmarker>();
        // Must be set before the host step below, in which the component starts and looks for its
        // models.
        broken.ModelPath = noModels.Path;
        MpFaceLandmarker working = new SceneObject("working").Add<MpFaceLandmarker>();
        working.AddListener(_ => Assert.Fail("There is no face."));
        avatar.Host.Step();

        // The first image is blank and of full size; the second has 8 bytes where 256 are needed.
        // Neither may reach the listener, and together they may log just one detection failure.
        working.InputCapturedVideoImage(8, 8, new byte[8 * 8 * 4], 1);
        working.InputCapturedVideoImage(8, 8, new byte[8], 2);
        broken.InputCapturedVideoImage(8, 8, new byte[8 * 8 * 4], 3);
        working.Release();

        Assert.Single(lines, line => line.Contains("face blendshape detection failed"));
        Assert.Single(lines, line => line.Contains("failed to init FaceExpressionDetector!"));
        Assert.Single(lines, line => line.Contains("detector not initialized"));
        Assert.True(avatar.Host.Logged("is missing"));
    }
}
