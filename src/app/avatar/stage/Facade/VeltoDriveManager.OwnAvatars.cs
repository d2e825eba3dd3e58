using static Velto.Drive.AvatarDriveManager;

namespace Velto.Drive;

// Giving an avatar a face-shaping model.
public static partial class VeltoDriveManager
{
    private const string LoadOwnTag = "DOW_VELTO_STATE";

    /// <summary>The present model stays until the new one is there. For a name that is not registered, neither callback runs.</summary>
    public static void SetTargetOfVelto(string? name, string? configUrl, OnLoadSuccess? loadSuccess, OnLoadError? loadError)
    {
        if (ModelRequest.For(Resolve(name)) is { } request)
        {
            VeltoAvatarLoader.Load(request.Controller.Owner, configUrl, Loaded, Failed);
        }

        void Loaded(SceneObject model, bool isFemale)
        {
            DebugTool.Log(LoadOwnTag, "load velto model success,url:" + configUrl, true);
            request!.Attach(model, isVelto: true, isFemale);
            loadSuccess?.Invoke();
        }

        void Failed(string error)
        {
            DebugTool.Log(LoadOwnTag, "load velto model fail," + error, true);
            loadError?.Invoke(error);
        }
    }
}
