using Velto.Drive;
using static Velto.Drive.BackgroundManager;

namespace Velto.Ui;

/// <summary>Brings a stage in beside the main scene.</summary>
public static class SceneHelperForIOS
{
    /// <summary>Loads the 2D stage unless it is there. The stage shows the stored background by itself, so no argument is used.</summary>
    public static void SetBackground2D(string? url, OnBgLoadSuccess? success, OnBgLoadError? error, OnBgLoadProgress? progress)
    {
        if (!SceneConfigIos.IsOnStage(SceneConfigIos.Scene2D))
        {
            VeltoDriveManager.LoadSceneAdditive(SceneConfigIos.Scene2D, null);
        }
    }

    /// <summary>Loads the AR stage unless it is there, and shows that picture on it.</summary>
    public static void SetBackground2DWithARView(string? url, OnBgLoadSuccess? success, OnBgLoadError? error, OnBgLoadProgress? progress)
    {
        if (SceneConfigIos.IsInAr)
        {
            Show();
        }
        else
        {
            VeltoDriveManager.LoadSceneAdditive(SceneConfigIos.SceneAR, Show);
        }

        void Show() => VeltoDriveManager.SetBackground2D(url, success, error, progress);
    }
}
