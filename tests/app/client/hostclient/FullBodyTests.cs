using System.Diagnostics;
using Velto.Base;
using Velto.Drive;

namespace Velto.Client.Tests;

public class FullBodyTests
{
    [Fact]
    public void With_the_full_body_mode_stored_a_marker_in_the_camera_picture_moves_the_matching_leg()
    {
        using var clips = new TempFolder();
        using var rig = new ClientRig(MarkerClip(clips.File("marker.mkv")));
        File.WriteAllBytes(rig.Server.Folders.FullBodyModel, MarkerNetwork.Build());
        DataCacheHelper.SaveObject(AvatarController.KeyControllerParams, new AvatarControllerParams { DriveMode = AvatarControllerParams.ModeDancing });

        Animator model = rig.GoLive().Model!.Get<Animator>()!;
        float Swing(HumanoidBone knee) => Vector3.SignedAngle(Vector3.Down, -model.GetBone(knee)!.Up, -model.Transform.Forward);

        // The marker is on the picture's left, so in a mirror it is the avatar's left foot.
        rig.Host.RunUntil(() => Swing(HumanoidBone.LeftLowerLeg) > 50);
        Assert.InRange(Swing(HumanoidBone.RightLowerLeg), -10, 10);
        rig.Host.RunUntil(() => Swing(HumanoidBone.LeftLowerLeg) < 20);
        Assert.Contains(rig.Tips, tip => tip.StartsWith("加载"));
    }

    /// <summary>A red square that stands below the knee for two seconds, then out at the side for two.</summary>
    private static string MarkerClip(string path)
    {
        using Process encoder = Process.Start("ffmpeg",
        [
            "-loglevel", "error", "-f", "lavfi", "-i", "color=black:480x640:r=10:d=4", "-vf",
            "drawbox=196:540:36:48:red:fill:enable='lt(t,2)',drawbox=60:450:36:48:red:fill:enable='gte(t,2)'", "-preset", "ultrafast", path,
        ]);
        encoder.WaitForExit();
        return path;
    }
}
