/*
 * Manages background choices on the server and the picture and video files behind them on disk.
 * Server requests go through ServerRequests, and TextTo turns each reply body into one call of the
 * caller's success or error delegate. Downloads first pass IsSafeName, then go to ImageDownloads
 * or OssManager, which write into a local folder. WebLoadImageUrl builds on DowImageFile and uses
 * the downloaded file as its cache. Paths are joined as plain text, so a folder argument must end
 * with its separator.
 */
using Module_Oss.Scripts;
using Velto.Communication;
using XJ.RTC;

namespace Velto.HostClint.Common;

/// <summary>Looks after the user's own backgrounds, and fetches pictures for the screens. A refusal reaches the error callback.</summary>
public static class RequestHelperForBg
{
    private const int ThumbnailSize = 85;

    public delegate void RequestSuccess(string result);

    public delegate void RequestError(string error);

    /// <summary>A success carries the stored picture's address.</summary>
    public static void UploadBgFile(string filePath, RequestSuccess reSuccess, RequestError reError) =>
        ServerRequests.Upload(WebUrlAddress.URL_USER_UPLOAD_IMG, filePath, "uploadBg", TextTo(reSuccess, reError), reError.Invoke);

    public static void AddCustomBg(int userId, string? address, int type, RequestSuccess reSuccess, RequestError reError) =>
        ServerRequests.Post(
            NetParamsBuilderForUser.AddVirtualCustomBackground(userId, type, address), TextTo(reSuccess, reError), reError.Invoke);

    public static void DelCustomBg(int userId, int id, RequestSuccess reSuccess, RequestError reError) =>
        ServerRequests.Post(NetParamsBuilderForUser.DelCustomBackground(userId, id), TextTo(reSuccess, reError), reError.Invoke);

    /// <summary>
    /// Takes no callbacks: success and failure are both just written to the log under the same tag.
    /// </summary>
    public static void SwUserBg(int userId, string? virtual_bg, int is_3d) => ServerRequests.PostAndLog(
        NetParamsBuilderForUser.SwUserBg(userId, virtual_bg, is_3d), "CUR_SELECT_BG_STATE", "upload current select background state:");

    public static void DelCustomVideoBg(string video, string thumbnail, RequestSuccess reSuccess, RequestError reError) =>
        DeleteCustomizeVideoFile(video, thumbnail, () => reSuccess("删除成功"), error => reError("删除失败:" + error));

    /// <summary>
    /// Calls exactly one of the two callbacks, before it returns. A file that is already missing
    /// counts as deleted, because File.Delete does not throw for it.
    /// </summary>
    public static void DeleteCustomizeVideoFile(string video, string thumbnail, Action success, Action<string> error)
    {
        try
        {
            File.Delete(video);
            File.Delete(thumbnail);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            error(failure.Message);
            return;
        }

        // Kept outside the try, so that an IOException thrown by the callback itself is not
        // reported as a failed deletion.
        success();
    }

    /// <summary>
    /// The action runs only after a finished copy. A missing source is logged and the action is not
    /// called, while a failing copy throws to the caller.
    /// </summary>
    public static void VideoCopy(string sourcePath, string destinationPath, Action? action)
    {
        if (!File.Exists(sourcePath))
        {
            DebugTool.Log("Source video file not found.", true);
            return;
        }

        FileUtils.CreateDirectory(FilePathConfig.GetVideoBackgroundFolder());
        File.Copy(sourcePath, destinationPath, overwrite: true);
        DebugTool.Log("Video file copied successfully.", true);
        action?.Invoke();
    }

    /// <summary>For a file that is already there, neither callback is called.</summary>
    public static void DowImageFile(string url, string pathName, string fileName, Action<int>? finish, Action<int, string>? error)
    {
        // The name is checked before it becomes part of a path. With "/cache/" and "a.png" the
        // file is "/cache/a.png"; without the last slash it would be "/cachea.png", outside the
        // folder.
        if (IsSafeName(fileName, error) && !File.Exists(pathName + fileName))
        {
            Directory.CreateDirectory(pathName);
            ImageDownloads.GetInstance().Fetch(url, pathName + fileName, "Background2D" + fileName, finish, error);
        }
    }

    /// <summary>Fetches an object from storage. The callbacks run on the main thread.</summary>
    public static void DowOssImageFile(
        string localPath, string objName, string objectDir, Action<int, float>? Progress, Action<int>? finish, Action<int, string>? error)
    {
        // Unlike DowImageFile, this does not look for a local copy first, so an object that is
        // already on disk is requested again.
        if (IsSafeName(objName, error))
        {
            OssManager.Download(
                objectDir + objName,
                localPath + objName,
                (id, percent) => MainThreadHelper.QueueOnMainThread(() => Progress?.Invoke(id, percent)),
                (id, _) => MainThreadHelper.QueueOnMainThread(() => finish?.Invoke(id)),
                (id, reason, _) => MainThreadHelper.QueueOnMainThread(() => error?.Invoke(id, reason)));
        }
    }

    /// <summary>Shows a web picture cropped to a square. Pictures are cached by the last part of their address.</summary>
    public static void WebLoadImageUrl(Image image, string? url, int targetSize = ThumbnailSize)
    {
        if (string.IsNullOrEmpty(url))
        {
            return;
        }

        (string folder, string fileName) = (FilePathConfig.GetDownloadFolder(), FileUtils.GetFileNameFromUrl(url));
        // A cached file has to be shown from here, because DowImageFile stays silent for a file
        // that exists and Show would never run.
        if (File.Exists(folder + fileName))
        {
            Show();
        }
        else
        {
            // The tip also appears for a name that IsSafeName turns down, since that refusal uses
            // the same error callback.
            DowImageFile(url, folder, fileName, _ => Show(), (_, error) => PanelManager.ShowTip("Download error:" + error));
        }

        void Show()
        {
            // A download can end long after the request, when the screen with this image may be
            // gone.
            if (image.IsAlive)
            {
                ImageUtils.LoadLocalImageByCropping(image, folder + fileName, targetSize);
            }
        }
    }

    private static Action<string> TextTo(RequestSuccess reSuccess, RequestError reError) =>
        body => ServerRequests.DeliverText(body, reSuccess.Invoke, reError.Invoke);

    // The name comes from the server, and must not lead out of the cache.
    private static bool IsSafeName(string fileName, Action<int, string>? error)
    {
        bool isSafe = FileUtils.IsPlainName(fileName);
        if (!isSafe)
        {
            // The id is 0 because no download was started that could have given one.
            error?.Invoke(0, $"\"{fileName}\" is not a file name");
        }

        return isSafe;
    }
}
