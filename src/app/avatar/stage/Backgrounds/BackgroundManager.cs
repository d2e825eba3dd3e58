using Velto.Media;

namespace Velto.Drive;

/// <summary>
/// Shows a picture, a looping video or a 3D scene behind the avatar, and remembers each user's choice. Files are downloaded once and
/// decoded on other threads, so a request ends some frames later; of several under way, only the newest changes anything.
/// </summary>
public sealed partial class BackgroundManager : MonoDriveSingleton<BackgroundManager>
{
    private const string NoCanvas = "Background Canvas Not Enable";

    /// <summary>The rest of the caller's bar is for the time it takes to show the file.</summary>
    private const float DownloadShare = 0.9f;

    private static BackgroundManager _this = null!;

    private int _backgroundType = EBackgroundTypes.Bg2D;
    private string _key = "";
    private BackgroundInfo? _backgroundInfo;
    private Request? _newest;

    public delegate void OnBgLoadSuccess();

    public delegate void OnBgLoadError(string error);

    public delegate void OnBgLoadProgress(float progress);

    public static void Init()
    {
        _this = GetInstance();
        StageDirector.RegisterForPackages();
    }

    /// <summary>Loads the user's record, or starts one with that picture. Until then, backgrounds are shown but not stored.</summary>
    public static void InitBgCacheData(int userId, string? default2DBg)
    {
        _this._key = FormattableString.Invariant($"{userId}_bg");
        _this._backgroundInfo = DataCacheHelper.GetObject<BackgroundInfo>(_this._key);
        if (_this._backgroundInfo is null)
        {
            _this._backgroundInfo = new BackgroundInfo { Address2D = default2DBg };
            DataCacheHelper.SaveObject(_this._key, _this._backgroundInfo);
        }
    }

    public static BackgroundInfo? GetBackgroundInfo() => _this._backgroundInfo;

    /// <summary>The kind that is shown, one of <see cref="EBackgroundTypes"/>.</summary>
    public static int GetBackgroundType() => _this._backgroundType;

    /// <summary>Takes on a stage's picture and player. They show nothing of ours yet, so every address will be loaded anew.</summary>
    public static void UpdateByScene(RawImage? image, VideoPlayer? video)
    {
        (_this._background2DImage, _this.background2DVideo) = (image, video);
        _this._lastBackground2DUrl = _this._lastBackgroundVideoUrl = _this._lastBackground3DUrl = "";
    }

    private static void Trace(string step) => DebugTool.Log("StartScene================" + step, true);

    /// <summary>The kinds that are not shown are hidden and kept.</summary>
    private void SwitchBackgroundType(int type)
    {
        _backgroundType = type;
        _background2DImage?.Owner.SetActive(type == EBackgroundTypes.Bg2D);
        background2DVideo?.Owner.SetActive(type == EBackgroundTypes.BgVideo);
        _background3DGo?.SetActive(type == EBackgroundTypes.Bg3D);
    }

    /// <summary>Makes sure that the file is there. A request that is turned down at once supersedes no other.</summary>
    private void Fetch(Request request, string url, string path, string tag, Action<float> progress, Action<bool> fetched)
    {
        if (File.Exists(path))
        {
            _newest = request;
            fetched(false);
        }
        else if (CacheDownload.Start(url, path, tag, progress, () => fetched(true), request.Fail))
        {
            _newest = request;
        }
    }

    /// <summary>
    /// Reads a file on another thread. One that holds nothing usable is reported and deleted, so that a retry fetches it again.
    /// </summary>
    private async void Decode<T>(Request request, string path, Func<string, T> read, Action<T> show)
    {
        T content;
        try
        {
            content = await Task.Run(() => read(path));
        }
        catch (Exception failure)
        {
            Reject(request, path, failure);
            return;
        }

        if (IsAlive)
        {
            show(content);
        }
    }

    private void Reject(Request request, string path, Exception failure)
    {
        if (IsAlive)
        {
            CacheDownload.Discard(path);
            request.Fail(failure.Message);
        }
    }

    private void Store(Request request, Action<BackgroundInfo> change)
    {
        if (request.Record is { } record && record == _backgroundInfo)
        {
            record.Type = _backgroundType;
            change(record);
            DataCacheHelper.SaveObject(_key, record);
        }
    }

    /// <summary>One call for a background.</summary>
    /// <param name="record">The record to store the choice in: that of the moment of asking, if any.</param>
    private sealed class Request(BackgroundInfo? record, OnBgLoadSuccess? success, OnBgLoadError? error)
    {
        public BackgroundInfo? Record => record;

        public void Succeed() => success?.Invoke();

        public void Fail(string text) => error?.Invoke(text);
    }
}
