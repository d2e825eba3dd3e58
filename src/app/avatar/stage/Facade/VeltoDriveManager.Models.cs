using static Velto.Drive.AvatarDriveManager;

namespace Velto.Drive;

// Giving an avatar a VRM model.
public static partial class VeltoDriveManager
{
    private const string SwitchVrmTag = "SWITCH_VRM_STATE";

    /// <summary>The last VRM model that made it onto the stage, to go back to when a switch fails.</summary>
    internal static string? _lastDownloadUrl;
    internal static bool _lastDownloadGender;

    /// <summary>Binds a model that is loaded already.</summary>
    public static void SetAvatarGoOfVrm(string? name, SceneObject go, bool isFemale) => ControllerOf(name)?.SetTargetAvatar(go, isFemale);

    /// <param name="isInstance">False only fetches and checks the file, and the present model stays.</param>
    public static void SetTargetOfVrm(
        string? name, string url, bool isFemale, bool isInstance,
        OnLoadSuccess? loadSuccess, OnLoadError? loadError, OnLoadProgress? loadProgress)
    {
        if (ModelRequest.For(Resolve(name)) is not { } request)
        {
            loadError?.Invoke("人物控制器未加载，请重新尝试");
            return;
        }

        if (isInstance)
        {
            request.Controller.DelLastTargetAvatar();
        }

        VRMAvatarLoader.LoadFromUrl(request.Controller.Owner, url, isFemale, isInstance, Loaded, Failed, value =>
            loadProgress?.Invoke(value));

        void Loaded(SceneObject model)
        {
            if (isInstance && request.Attach(model, isVelto: false, isFemale))
            {
                (_lastDownloadUrl, _lastDownloadGender) = (url, isFemale);
            }

            loadSuccess?.Invoke();
            DebugTool.Log(SwitchVrmTag, "switch VRM model success,args:" + url, true);
        }

        void Failed(string error)
        {
            loadError?.Invoke(error);
            DebugTool.Log(SwitchVrmTag, "switch VRM model fail,args:" + error, true);
        }
    }

    /// <summary>
    /// Brings the last VRM model back after a failed switch. It reports only success, and does so before the model is bound.
    /// </summary>
    public static void SetTargetFallback(string? name, OnLoadSuccess? loadSuccess)
    {
        PanelManager.ShowTip("请检查模型是否正常，正在返回...");
        if (ModelRequest.For(Resolve(name)) is not { } request || _lastDownloadUrl is not { } url)
        {
            return;
        }

        bool isFemale = _lastDownloadGender;
        VRMAvatarLoader.LoadFromUrl(request.Controller.Owner, url, isFemale, isInstance: true, Loaded, null, null);

        void Loaded(SceneObject model)
        {
            Log.Guard(() => loadSuccess?.Invoke());
            request.Attach(model, isVelto: false, isFemale);
        }
    }

    /// <summary>Converts a VRM avatar's materials again, as the setting "useKTS" now says.</summary>
    public static void ChangeAvatarShader(string? name = null) => WithAvatar(name, ChangeShader);

    /// <param name="materialsName">Part of the materials' names, in lower case.</param>
    public static void AddShaderBreath(Color startColor, Color endColor, string materialsName, string? name = null) =>
        WithAvatar(name, resolved => AvatarDriveManager.AddShaderBreath(resolved, startColor, endColor, materialsName));
}
