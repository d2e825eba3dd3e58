/*
 * Turns a video's address into a local file, opens it on another thread and gives the clip to the
 * stage's player. RequestVideo starts this; FinishVideo ends it, unless a newer request has
 * replaced this one in _newest.
 */
using Velto.Media;

namespace Velto.Drive;

// A looping video as the background.
public sealed partial class BackgroundManager
{
    private VideoPlayer? background2DVideo;
    private string _lastBackgroundVideoUrl = "";

    /// <summary>Plays the video at that address and makes it the user's choice.</summary>
    public static void SetBackgroundVideo(string? url, OnBgLoadSuccess? onSuccess, OnBgLoadError? onError, OnBgLoadProgress? onProgress) =>
        _this.RequestVideo(new Request(_this._backgroundInfo, onSuccess, onError), url ?? "", onProgress);

    private void RequestVideo(Request request, string url, OnBgLoadProgress? onProgress)
    {
        string folder = FilePathConfig.GetVideoBackgroundFolder();
        // The address alone is not enough, since it stays set while a picture or scene is shown.
        if (url == _lastBackgroundVideoUrl && _backgroundType == EBackgroundTypes.BgVideo)
        {
            // Makes any load still under way lose its turn when it finishes.
            _newest = request;
            SwitchBackgroundType(EBackgroundTypes.BgVideo);
            request.Succeed();
        }
        else if (CacheDownload.PathIn(folder, FileUtils.GetFileNameByPath(url), request.Fail) is { } path)
        {
            // A download at 50 percent is passed on as 45; a file already on disk reports no
            // progress.
            Fetch(request, url, path, "BackgroundMp4", percent => onProgress?.Invoke(DownloadShare * percent), _ =>
                Decode(request, path, VideoClip.Open, clip => FinishVideo(request, url, clip)));
        }
    }

    private void FinishVideo(Request request, string url, VideoClip clip)
    {
        if (request != _newest)
        {
            request.Succeed();
        }
        else if (background2DVideo is not { IsAlive: true } player)
        {
            request.Fail(NoCanvas);
        }
        else
        {
            player.Play(clip, loops: true);
            // Has to precede Store, which copies _backgroundType into the record.
            SwitchBackgroundType(EBackgroundTypes.BgVideo);
            _lastBackgroundVideoUrl = url;
            Store(request, record => record.AddressVideo = url);
            request.Succeed();
        }
    }
}
