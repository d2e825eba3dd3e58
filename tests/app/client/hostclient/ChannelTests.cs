/*
 * Checks parts of the drive and camera channel without a server: the wording of pose tips, the
 * frame size and the notices for camera failures. Only the last needs a host, because its notices
 * must come out on the main thread.
 */
using Velto.Base;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

public class ChannelTests
{
    /// <summary>
    /// Yaw is looked at first, then pitch, then roll. In the third row yaw 0.1395 is just inside
    /// its limit, so pitch speaks although roll is far out; at 0.1396 yaw speaks itself.
    /// </summary>
    [Theory]
    [InlineData(-0.15f, 1, 1, "请不要往右摇头")]
    [InlineData(0.1396f, 1, 1, "请不要往左摇头")]
    [InlineData(0.1395f, -0.13f, 1, "请不要低头")]
    [InlineData(0, 0.13f, 1, "请不要抬头")]
    [InlineData(0, 0, -0.36f, "请不要往左晃头")]
    [InlineData(0, 0, 0.36f, "请不要往右晃头")]
    [InlineData(0.1f, 0.1f, 0.3f, "请保持正面面对屏幕，放松五官")]
    public void The_pose_tip_names_the_first_angle_beyond_its_limit(float yaw, float pitch, float roll, string tip) =>
        Assert.Equal(tip, RtcRudpHelper.TipFor(new RudpToVeltoAdapter.Face { yaw = yaw, pitch = pitch, roll = roll }));

    [Fact]
    public void The_frame_size_has_the_shape_of_the_orientation()
    {
        // FrameSize reads this static field, so the landscape size must be taken before the
        // switch.
        RtcConfig.codingOrientation = RtcConfig.ORIENTATION_LANDSCAPE;
        (int, int) landscape = RtcRudpHelper.FrameSize();
        RtcConfig.codingOrientation = RtcConfig.ORIENTATION_PORTRAIT;
        Assert.Equal(((640, 480), (480, 640)), (landscape, RtcRudpHelper.FrameSize()));
    }

    [Fact]
    public void Camera_failures_become_notices_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        VeltoBaseManager.Setup(new ApplicationConfig());
        VeltoCommunicationManager.Setup();
        List<string> notices = [];
        EventBus.AddListener(ClientEventTypes.ShowDialog, dialog => notices.Add(((EventShowSingleNoticeDialog)dialog).Notice));
        var handler = new XjIRtcEngineEventHandler();

        handler.OnCameraActionResult(0, 0, "");
        handler.OnCameraActionResult(0, -6, "");
        // Join makes sure that the call has ended, yet its notice is still missing: it is queued
        // and appears only with host.Step.
        var engine = new Thread(() => handler.OnCameraActionResult(0, -6, "相机"));
        engine.Start();
        engine.Join();
        Assert.Equal(["摄像头启动错误，请检查是否其他应用占用摄像头"], notices);
        host.Step();
        Assert.Equal("摄像头启动失败，请检查相机应用是否占用摄像头", notices[1]);
    }
}
