/*
 * Builds a canvas of buttons when enabled, most of them wired straight to static methods of
 * CamrigManager, and destroys it when disabled. OnFrame refreshes two labels from the manager's
 * state and, in the orbiting mode alone, hands the mouse to the rig. Those two buttons are hidden
 * while the manager is not set up, since asking it for the mode or the VMD flag would then throw.
 */
using static Velto.Drive.CamrigManager;

namespace Velto.Drive;

/// <summary>A developer's panel for the camera rig. While orbiting, the right mouse button swings and the wheel zooms.</summary>
public sealed class TestHotKeys : Component
{
    private const int AboveAllPages = 1000;

    private static readonly Vector2 ButtonSize = new(100, 40);

    /// <summary>By <see cref="CamrigMode"/>.</summary>
    private static readonly string[] ModeNames = ["环绕", "自由", "跟踪", "VMD", "追踪"];

    /// <summary>
    /// Left and Top count from the panel's top left corner, Top downwards, which AddButton turns
    /// into a negative y. Columns 120 apart leave a gap of 20 beside a button 100 wide, and rows 50
    /// apart leave 10. The places (30, 200) and (30, 250) are kept free for the two buttons that
    /// OnEnable adds.
    /// </summary>
    private static readonly (int Left, int Top, string Caption, Action Press)[] Buttons =
    [
        (30, 100, "脸部", () => SwitchFollowGo(ECamrigFollowGoMode.Face)),
        (150, 100, "半身近", () => SwitchFollowGo(ECamrigFollowGoMode.UpperBodyNear)),
        (270, 100, "半身远", () => SwitchFollowGo(ECamrigFollowGoMode.UpperBodyFar)),
        (390, 100, "全身", () => SwitchFollowGo(ECamrigFollowGoMode.FullBody)),
        (30, 150, "自由模式", () => SetCameraMode(CamrigMode.Free)),
        (150, 150, "环绕模式", () => SetCameraMode(CamrigMode.ThirdPerson)),
        (270, 150, "跟踪镜头", () => SetCameraMode(CamrigMode.LookAt)),
        (390, 150, "追踪模式", () => SetCameraMode(CamrigMode.Follow)),
        (150, 200, "荧幕校准", SetScreenCamera),
        (30, 300, "跳舞运镜", InitDanceCM),
        (150, 300, "停止跳舞运镜", StopDanceCM),
        (30, 350, "唱歌运镜", InitSingCM),
        (150, 350, "停止唱歌运镜", StopSingCM),
    ];

    private SceneObject _panel = null!;
    private Label _mode = null!, _cameraMotion = null!;

    protected override void OnEnable()
    {
        _panel = Canvas.Create(nameof(TestHotKeys), AboveAllPages).Owner;
        Array.ForEach(Buttons, button => AddButton(button.Left, button.Top, button.Caption, button.Press));
        _mode = AddButton(30, 200, "当前模式", null);
        _cameraMotion = AddButton(30, 250, "VMD运镜", () => ChangePlayCameraMotionVMDStatus(!GetPlayCameraMotionVMD()));
        ShowStatus();
    }

    protected override void OnFrame()
    {
        ShowStatus();
        // IsSetUp has to be tested first, because GetCameraMode throws without a rig.
        if (!IsSetUp || GetCameraMode() != CamrigMode.ThirdPerson)
        {
            return;
        }

        if (Input.IsHeld(Key.MouseRight))
        {
            EnableControl();
            // The rig multiplies by -50 and the frame time: an input of 0.1 in a frame of 0.02
            // seconds changes the radius by -0.1 metres.
            SetMiddleRig(Input.Axis(InputAxis.Wheel));
        }
        else
        {
            // Set anew in each frame, so while this panel runs in the orbiting mode, control
            // enabled from elsewhere lasts only until the next frame without the button.
            DisableControl();
        }
    }

    protected override void OnDisable() => _panel.Destroy();

    private void ShowStatus()
    {
        // The label is a child of its button, so the parent is switched to hide the button's face
        // along with the text.
        _mode.Transform.Parent!.Owner.SetActive(IsSetUp);
        _cameraMotion.Transform.Parent!.Owner.SetActive(IsSetUp);
        if (IsSetUp)
        {
            _mode.Text = "当前模式:" + ModeNames.ElementAtOrDefault(GetCameraMode());
            _cameraMotion.Text = "VMD运镜:" + (GetPlayCameraMotionVMD() ? "启用" : "关闭");
        }
    }

    private Label AddButton(int left, int top, string caption, Action? press)
    {
        SceneObject button = _panel.AddWidget(caption);
        button.Rect.Pin(Alignment.TopLeft, new Vector2(left, -top), ButtonSize);
        button.Add<Image>(face => (face.Color, face.CornerRadius) = (new Color(0, 0, 0, 0.6f), 6));
        // For the mode display press is null, and adding null leaves the event without a handler.
        button.Add<Button>().Clicked += press;
        return button.AddWidget("Caption").Add<Label>(label =>
            (label.Text, label.FontSize, label.Color, label.Alignment) = (caption, 14, Color.White, Alignment.Center));
    }
}
