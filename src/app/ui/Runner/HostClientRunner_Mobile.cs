using IOS;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>Runs the phone app: the first page, the back key, and the jumps that the host client asks for.</summary>
public sealed class HostClientRunner_Mobile : BaseClientRunner
{
    private const long QuitWindowMs = 2000;

    private long historicalTime;
    private Transform? myTransform;
    private Vector3 sizeDeltaImRtcFather;

    /// <summary>The display in portrait, as it was when the app started.</summary>
    public static DisplayResolution DEVICE_RESOLUTION { get; private set; } = new(Screen.ShortSide, Screen.LongSide, 60);

    public CanvasScaler? mainCanvas { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        DialogHelperForMobile.Init();
        mainCanvas?.ReferenceResolution = new Vector2(Screen.ShortSide, Screen.Height);
        DEVICE_RESOLUTION = Screen.Resolution;
        PanelManager.PushPanel(new StartAppPanel());
        Screen.KeepAwake = true;
        EventBus.AddListener(ClientEventTypes.SceneJump, SceneJumpEvent);
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
        {
            GoBack();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        WsSocketSendManage.SendOrvelStopxrlive();
        WebSocketClientUtils.GetInstance().StopSocket();
    }

    private static void ShowStage()
    {
        if (VeltoDriveManager.GetBackgroundInfo() is var background and (null or { Type: 0 }))
        {
            SceneHelperForIOS.SetBackground2D(background?.Address2D ?? AppSettings.Current.DefaultBackground, null, null, null);
        }
    }

    private void GoBack()
    {
        long now = TimeUtils.GetTimeStamp();
        if (PanelManager.GetPanelSize() > 1)
        {
            PanelManager.PopPanel();
        }
        else if (now - historicalTime < QuitWindowMs)
        {
            Application.Quit();
        }
        else
        {
            PanelManager.ShowTip("再次点击退出应用");
            historicalTime = now;
        }
    }

    private void SceneJumpEvent(BaseEventEntity entity)
    {
        switch ((entity as EventSceneJump)?.SceneJump)
        {
            case SceneJump.JumpToCamera:
                DialogManager.ExplainPermission(
                    "授权申请", "需要申请摄像头和麦克风权限才能进行识别，存储权限进行下载模型", WebsocketHelper.PermissionNoticeKey,
                    () => UserHelper.ApplyPermission(true));
                break;
            case SceneJump.JumpToMain:
                ShowStage();
                PutPreviewBack();

                // A live that the server lost starts again wherever the user is by then.
                PanelManager.PopAll();
                PanelManager.PushPanel(new LiveBaseItemMenu());
                break;
            case SceneJump.Logout:
                ScreenSizeUtils.ResetScaling();
                break;
        }
    }

    private void PutPreviewBack()
    {
        if (SceneObject.Find("ImRtcFather")?.Transform is not { } preview)
        {
            return;
        }

        if (myTransform is null)
        {
            (myTransform, sizeDeltaImRtcFather) = (preview, preview.LocalPosition);
        }
        else
        {
            preview.LocalPosition = sizeDeltaImRtcFather;
        }
    }
}
