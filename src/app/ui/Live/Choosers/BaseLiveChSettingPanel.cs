/*
 * Connects four sliders and a list of avatar tiles to the stage. OnCreate asks for the characters,
 * sets the slider ranges and then attaches the handlers that pass each change to
 * VeltoDriveManager. OnResume goes the other way and reads the sliders' values from the stage. The
 * avatar list is rebuilt whole by GetChList, which the tiles also receive as their callback. While
 * the scene is in AR, all four sliders are locked.
 */
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The avatar chooser: the user's characters, and sliders that place the camera, the avatar and the background.</summary>
public abstract class BaseLiveChSettingPanel(string path) : BasePanel(path, isPath: true)
{
    private const float leftRightDefault = 0;

    private readonly List<LiveChChooseAdapterPanel> _entries = [];
    private SceneObject ContentCh = null!;

    /// <summary>
    /// Looked up by name at each use; the name must match a row in ChooserTemplates.Sliders, as for
    /// the three below.
    /// </summary>
    private Slider sldChScale => GetSlider("SldChScale");

    private Slider sldUpDowm => GetSlider("SldUpDowm");

    private Slider sldLeftRight => GetSlider("SldLeftRight");

    private Slider SldCamRot => GetSlider("SldCamRot");

    /// <summary>Read from the stage, because the other orientation's chooser moves the background too.</summary>
    private static float leftRigthCurrentValue => VeltoDriveManager.Get2DImage()?.Transform.LocalPosition.X ?? 0;

    private bool LogsRequests => Type.Path == AllAddressPanels.LIVE_CH_SETTING_PANEL_PORTRAIT;

    public override void OnCreate()
    {
        base.OnCreate();
        ContentCh = GetTransform("ContentCh").Owner;
        Trace("GetChList=====GetChList=1");
        GetChList();
        sldChScale.SetRange(CameraTransformConfig.CAMERA_SCALE_MIN, CameraTransformConfig.CAMERA_SCALE_MAX);
        sldUpDowm.SetRange(AvatarTransformConfig.AVATAR_Y_MIN, AvatarTransformConfig.AVATAR_Y_MAX);
        sldLeftRight.SetRange(-Scene2D.BackgroundTravel, Scene2D.BackgroundTravel);
        SldCamRot.SetRange(CameraTransformConfig.CAMERA_UD_MIN, CameraTransformConfig.CAMERA_UD_MAX);
        GetButton("BtnBack").Clicked += LiveCommands.CloseSubPanel;
        GetButton("BtnSizeHoming").Clicked += ResetToDefault;
        // Attached after the ranges, so that fitting a slider to its range does not move the
        // stage.
        SetSldValue();
        SetChArUi(SceneConfigIos.IsInAr);
    }

    public override void OnResume()
    {
        base.OnResume();
        // Slider and camera distance have opposite signs: a cameraZ of -3 stands at 3 on the
        // slider, and the Changed handler negates it back.
        if (VeltoDriveManager.GetParams() is { } camera)
        {
            (sldChScale.Value, SldCamRot.Value) = (-camera.cameraZ, camera.cameraUDAngle);
        }

        // The avatar has no placement in the stage's first second.
        if (VeltoDriveManager.GetAvatarStateParams() is { } placement)
        {
            sldUpDowm.Value = -placement.avatarY;
        }

        sldLeftRight.Value = leftRigthCurrentValue;
        SetChArUi(SceneConfigIos.IsInAr);

        // The other orientation's chooser may have switched or downloaded an avatar meanwhile.
        _entries.ForEach(entry => entry.ShowState());
    }

    private static void SetHeight(float value)
    {
        // With no placement yet there is nothing to move, so the change is dropped.
        if (VeltoDriveManager.GetAvatarStateParams() is not { } placement)
        {
            return;
        }

        // With a 3D background the same slider moves the avatar along Z, otherwise along Y. A
        // value of 0.5 is stored as -0.5 in either case, and UpdateAvatarPosition then applies it.
        if (VeltoDriveManager.GetBackgroundType() == EBackgroundTypes.Bg3D)
        {
            placement.avatarZ = -value;
        }
        else
        {
            placement.avatarY = -value;
        }

        VeltoDriveManager.UpdateAvatarPosition();
    }

    private void SetSldValue()
    {
        sldChScale.Changed += value =>
        {
            // Keeps the stored distance in step with the camera, since OnResume reads it back;
            // without parameters only the camera call is made.
            VeltoDriveManager.GetParams()?.cameraZ = -value;
            VeltoDriveManager.MoveCameraActualZ(-value);
        };
        sldUpDowm.Changed += SetHeight;
        sldLeftRight.Changed += value => VeltoDriveManager.SetBackground2DPosition(value, 0);
        SldCamRot.Changed += VeltoDriveManager.RotateCameraX;
    }

    private void ResetToDefault()
    {
        // Sets only the sliders and leaves the stage to their Changed handlers.
        sldChScale.Value = CameraTransformConfig.CAMERA_SCALE_MOBILE_DEFAULT;
        sldUpDowm.Value = AvatarTransformConfig.AVATAR_Y_MOBILE_DEFAULT;
        sldLeftRight.Value = leftRightDefault;
        SldCamRot.Value = CameraTransformConfig.CAMERA_UD_MOBILE_DEFAULT;
    }

    private void SetChArUi(bool isAr) =>
        sldChScale.Interactable = sldUpDowm.Interactable = sldLeftRight.Interactable = SldCamRot.Interactable = !isAr;

    private void GetChList() => ServerRequests.Post(
        NetParamsBuilderForUser.GetChList(UserManager.GetUserInfo()?.user_id ?? 0),
        reply =>
        {
            // The page may have closed before the reply; unreadable data leaves the old tiles in
            // place.
            if (ContentCh.IsAlive && ServerRequests.DataOf<List<UserAvatarInfo?>>(reply) is { } list)
            {
                Trace("GetChList======" + reply);
                AddAdapterView(list);
            }
        },
        error => Trace("GetChList=====error=" + error));

    private void AddAdapterView(List<UserAvatarInfo?> characters)
    {
        _entries.ForEach(entry => entry.PanelObj.DestroyNow());
        _entries.Clear();
        foreach ((int position, UserAvatarInfo? character) in characters.Index())
        {
            // Null entries and those with an empty or missing name get no tile, but still use up a
            // position: if the second of three is skipped, the others get 0 and 2.
            if (character is { name.Length: > 0 })
            {
                var entry = new LiveChChooseAdapterPanel(AllAddressPanels.LIVE_CH_CHOOSE_ADAPTER_PANEL, ContentCh);
                entry.SetCacheData(UserManager.GetUserConfigForScene());
                entry.OnBindingData(character, position);
                entry.AddListener(GetChList);
                _entries.Add(entry);
            }
        }
    }

    private void Trace(string line)
    {
        if (LogsRequests)
        {
            DebugTool.Log(line, true);
        }
    }
}
