using Velto.HostClint.Common;

namespace IOS;

/// <summary>Fetches an upgrade's package and hands it to the system's installer. The app itself never runs it.</summary>
public static class UpgradePackage
{
    public const string InstallerClass = "android.app.ApplicationPackageManager";

    /// <param name="finished">Gets the package's path.</param>
    /// <param name="failed">Gets a text for the user.</param>
    public static void Download(ConfigUpgradeBean offer, Action<float> progress, Action<string> finished, Action<string> failed)
    {
        // The name comes from the server, and must not lead out of the download folder.
        if (!FileUtils.IsPlainName(offer.app_name) || offer.app_name.Contains("..", StringComparison.Ordinal) || offer.url is null or "")
        {
            failed("下载失败：安装包信息有误");
            return;
        }

        FileUtils.CreateDirectory(FilePathConfig.GetDownloadFolder());
        string path = FilePathConfig.GetDownloadFolder() + offer.app_name;
        DownloadManager.Download(
            offer.url, path, "upgrade" + offer.app_name, downloadQueueMax: 1,
            (_, percent) => progress(percent), _ => finished(path), (_, error) => failed("下载失败：" + error));
    }

    public static void Install(string path) => AndroidBridge.Class(InstallerClass).Call("installPackage", path);
}
