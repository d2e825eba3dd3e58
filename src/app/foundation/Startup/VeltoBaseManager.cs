using Velto.Vrm;

namespace Velto.Base;

/// <summary>Starts the foundation's services, once for each load of the main scene.</summary>
public static class VeltoBaseManager
{
    public static void Setup(ApplicationConfig config)
    {
        ApplicationRuntime.Init(config);
        EventBus.Init();
        DevelopLogManager.Init();
        PanelManager.Init();
        PanelLoadManager.Init();
        DialogPanelLoadManager.Init();
        Package.ServeResources();
        AssetsBundleManager.Init();
        DownloadManager.Init();
        UploadManager.Init();
        WebRequestManager.Init();
    }

    /// <summary>The services die with the scene, so there is nothing to take down.</summary>
    public static void Uninstall()
    {
    }
}
