using System.Collections;
using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using XJ.RTC.Video;

namespace Velto.Ui;

/// <summary>Runs the 2D stage: binds its camera and background, and keeps the user's camera and avatar placement between runs.</summary>
public sealed class Scene2DRunnerForIOS : Component
{
    public const string Tag = "Scene2DRunnerForIOS";
    public const string KeyCameraTransform = Tag + "CameraTransform";
    public const string KeyAvatarTransform = Tag + "AvatarTransform";

    private CameraTransformConfig? _cameraTransformConfig;
    private AvatarTransformConfig? _avatarTransformConfig;
    private Routine? _start;
    private bool _showsPlaceholder;
    private bool isLoad;

    /// <summary>Handed over, because the one of picture and video that is not shown cannot be found by name.</summary>
    internal BackgroundScreen? Background { get; set; }

    protected override void OnCreate()
    {
        DebugTool.Log(Tag, "stage created", true);
        _cameraTransformConfig = StoredOrNew<CameraTransformConfig>(KeyCameraTransform);
        VeltoDriveManager.SwitchCameraMode(ECameraMode.ByUser);
        VeltoDriveManager.InitCameraByScene(_cameraTransformConfig, Camera.Main, vmdAble: false, dollyAble: false);
        try
        {
            InitBackground();
            ShowBackground();
        }
        catch
        {
            DebugTool.Log("StartScene================2", true);
            throw;
        }
    }

    protected override void OnFrame()
    {
        if (!isLoad && Permissions.Has(Permissions.WriteStorage))
        {
            isLoad = true;
            _start = ApplicationRuntime.GetContext().StartRoutine(StartScene());
        }

        if (_showsPlaceholder && VeltoDriveManager.GetBackgroundInfo() is not null)
        {
            ShowBackground();
        }

        // A live that the server has started anew comes with a new avatar, while the stage stays.
        if (_avatarTransformConfig is not null && VeltoDriveManager.GetAvatarStateParams() != _avatarTransformConfig)
        {
            VeltoDriveManager.SetAvatarTransformConfig(_avatarTransformConfig);
        }
    }

    protected override void OnDestroy()
    {
        DebugTool.Log(Tag, "stage destroyed", true);
        _start?.Stop();
        Keep(KeyCameraTransform, _cameraTransformConfig);
        Keep(KeyAvatarTransform, _avatarTransformConfig);
    }

    private static T StoredOrNew<T>(string key) where T : class, new() => DataCacheHelper.GetObject<T>(key) ?? Keep(key, new T())!;

    /// <summary>Saving null would delete what an earlier run stored.</summary>
    private static T? Keep<T>(string key, T? record) where T : class
    {
        if (record is not null)
        {
            DataCacheHelper.SaveObject(key, record);
        }

        return record;
    }

    private static void Attempt(Action step, Func<Exception, string> complaint)
    {
        try
        {
            step();
        }
        catch (Exception failure)
        {
            DebugTool.Log(complaint(failure), true);
        }
    }

    private static void InitOther()
    {
        Attempt(StartLocalView, _ => $"{Tag}: failed to set local view for Camera");
        LightingManager.GetInstance().Init(SceneObject.Find(StageLights.RootName), UserManager.GetUserInfo()?.user_id ?? 0);
        DataCacheHelper.SaveInt("useKTS", 0);
        VeltoDriveManager.ChangeAvatarShader();
    }

    private static void StartLocalView()
    {
        SceneObject view = SceneObject.Find(PreviewFrame.PictureName) ?? throw new InvalidOperationException("There is no preview.");
        view.Get<XJVideoSurface>()?.DestroyNow();
        view.Add<XJVideoSurface>();
        view.Transform.LocalRotation = Quaternion.Identity;
        view.Get<RawImage>()!.UvRect = new Rect(0, 0, 1, 1);
        RtcManager.GetInstance().StartPreview();
    }

    private IEnumerator StartScene()
    {
        yield return Wait.Seconds(1);
        Attempt(InitAvatar, failure => $"[{Tag}]: StartScene InitAvatar ERR {failure.Message}");
        Attempt(InitBackground, failure => $"[{Tag}]: StartScene InitBackground ERR {failure.Message}");
        InitOther();
        yield return Wait.Seconds(2);
        ShowBackground();
    }

    private void InitAvatar()
    {
        _avatarTransformConfig = StoredOrNew<AvatarTransformConfig>(KeyAvatarTransform);
        VeltoDriveManager.SetAvatarTransformConfig(_avatarTransformConfig);
        VeltoDriveManager.SetARViewMode(false);
    }

    private void InitBackground() => VeltoDriveManager.UpdateBgByScene(Background?.Picture, Background?.Video);

    /// <summary>Until the user's record is loaded the default picture stands in, and is not taken for their choice.</summary>
    private void ShowBackground()
    {
        BackgroundInfo? record = VeltoDriveManager.GetBackgroundInfo();
        _showsPlaceholder = record is null;
        if (record is null)
        {
            VeltoDriveManager.ShowPlaceholder2D(AppSettings.Current.DefaultBackground);
        }
        else
        {
            VeltoDriveManager.SetBackground2D(record.Address2D, null, null, null);
        }
    }
}
