/*
 * Plays a head-turn clip as the camera and checks that the avatar's head keeps still until the rig
 * joins and then turns by over 20 degrees.
 */
using Velto.Media;

namespace Velto.Desktop.Tests;

public class CameraToAvatarTests
{
    [Fact]
    public void A_clip_as_the_camera_turns_the_avatars_head_by_way_of_the_server()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        using var rig = new LiveRig(avatar.Host) { PacketArrived = DrivenAvatar.Send };
        FileDevices.AddCamera(Samples.File("people/head-turn.gif"));
        List<float> yaws = [];
        // DeltaAngle gives a signed angle, so 359 counts as -1 and a still head shows no false
        // spread.
        avatar.Host.World.On(FramePhase.End, () => yaws.Add(Maths.DeltaAngle(0, avatar.Turn(HumanoidBone.Head).EulerAngles.Y)));
        avatar.Host.RunFor(1);
        Assert.True(yaws.Max() - yaws.Min() < 2);

        rig.Join();

        avatar.Host.RunUntil(() => yaws.Max() - yaws.Min() > 20);
    }
}
