/*
 * Loads a picture from an address, fits it to the target size and shows it on the canvas image.
 * SetBackground2D and ShowPlaceholder2D both enter RequestPicture and differ in the record their
 * Request carries: the user's, or null for a placeholder. A picture already on show goes to
 * KeepPicture; otherwise Fetch gets the file, Decode is given ReadPicture, and FinishPicture shows
 * the result if its request is still the newest. These steps share the last address, the shown
 * texture and _newest.
 */
namespace Velto.Drive;

// A picture as the background.
public sealed partial class BackgroundManager
{
    public const int PictureWidth = 1920, PictureHeight = 1080;

    private RawImage? _background2DImage;
    /// <summary>
    /// Placeholders set this too, so it can differ from the address in the user's record.
    /// </summary>
    private string _lastBackground2DUrl = "";
    /// <summary>
    /// The texture on show, owned here: ShowPicture destroys it when the next one takes its place.
    /// </summary>
    private Texture2D? _bgTargetTx;

    /// <summary>
    /// A destroyed image counts as none, so callers need only test for null.
    /// </summary>
    public static RawImage? Get2DImage() => _this._background2DImage is { IsAlive: true } image ? image : null;

    public static string GetLastBackground2DUrl() => _this._lastBackground2DUrl;

    /// <summary>Slides the picture, in the units of its canvas.</summary>
    public static void SetBackground2DPosition(float x, float y)
    {
        if (GetBackgroundType() is EBackgroundTypes.Bg2D or EBackgroundTypes.BgVideo && Get2DImage() is { } image)
        {
            image.Transform.LocalPosition = image.Transform.LocalPosition with { X = x, Y = y };
        }
    }

    /// <summary>Shows the picture at that address and makes it the user's choice.</summary>
    public static void SetBackground2D(string? url, OnBgLoadSuccess? onSuccess, OnBgLoadError? onError, OnBgLoadProgress? onProgress) =>
        _this.RequestPicture(new Request(_this._backgroundInfo, onSuccess, onError), url ?? "", onProgress);

    /// <summary>Shows a picture until the user's own is set, and leaves their choice as it is.</summary>
    public static void ShowPlaceholder2D(string? url) => _this.RequestPicture(new Request(null, null, null), url ?? "", null);

    private static Texture2D ReadPicture(string path)
    {
        Trace("8-1");
        Texture2D decoded = Texture2D.Decode(File.ReadAllBytes(path)) ?? throw new InvalidDataException("The file holds no picture.");
        Trace("8-2");
        Trace("8-3");
        Texture2D picture = CropToFit(decoded);
        Trace("8-3");
        return picture;
    }

    /// <summary>
    /// Takes over the decoded texture: one of 1920 by 1080 is itself returned, while one of 4000 by
    /// 3000 is cropped into a new texture and then destroyed.
    /// </summary>
    private static Texture2D CropToFit(Texture2D decoded)
    {
        if (decoded is { Width: PictureWidth, Height: PictureHeight })
        {
            decoded.Wrap = TextureWrap.Clamp;
            return decoded;
        }

        Texture2D? cropped = null;
        TextureTool.ScaleTextureToTargetSizeByCropping(ref cropped, decoded, PictureWidth, PictureHeight);
        decoded.Destroy();
        return cropped!;
    }

    private void RequestPicture(Request request, string url, OnBgLoadProgress? onProgress)
    {
        Trace("3");
        if (url == _lastBackground2DUrl && _backgroundType == EBackgroundTypes.Bg2D)
        {
            KeepPicture(request, url);
            return;
        }

        Trace("4");
        if (Get2DImage() is null)
        {
            request.Fail(NoCanvas);
            return;
        }

        Trace("5");
        // PathIn is handed request.Fail to report with, so a null path just ends the request here.
        if (CacheDownload.PathIn(FilePathConfig.GetDownloadFolder(), FileUtils.GetFileNameByPath(url), request.Fail) is not { } path)
        {
            return;
        }

        Trace("5");
        if (!File.Exists(path))
        {
            Trace("7");
        }

        Fetch(request, url, path, "Background2D", percent => onProgress?.Invoke(DownloadShare * percent), downloaded =>
        {
            Action<string> traceDownload = downloaded ? Trace : _ => { };
            traceDownload("8");
            Decode(request, path, ReadPicture, picture => FinishPicture(request, url, picture, traceDownload));
        });
    }

    private void KeepPicture(Request request, string url)
    {
        // Makes any earlier request that is still loading fail the test in FinishPicture, so its
        // picture cannot replace the one kept here.
        _newest = request;
        SwitchBackgroundType(EBackgroundTypes.Bg2D);

        // What is shown may be a placeholder, which the user has only now made their own.
        if (url.Length > 0 && request.Record is { } record && (record.Address2D != url || record.Type != _backgroundType))
        {
            Store(request, changed => changed.Address2D = url);
        }

        request.Succeed();
    }

    private void FinishPicture(Request request, string url, Texture2D picture, Action<string> traceDownload)
    {
        if (request != _newest)
        {
            // A request overtaken by a newer one ends as a success, though its picture is neither
            // shown nor stored.
            request.Succeed();
        }
        else if (Get2DImage() is not { } image)
        {
            // The image existed when the request began but may have been destroyed during loading,
            // hence the second check.
            request.Fail(NoCanvas);
        }
        else
        {
            ShowPicture(image, picture);
            traceDownload("9");
            // Set only after the picture is shown, because RequestPicture takes a matching address
            // as proof that nothing needs loading.
            _lastBackground2DUrl = url;
            Store(request, record => record.Address2D = url);
            traceDownload("10");
            request.Succeed();
        }
    }

    private void ShowPicture(RawImage image, Texture2D picture)
    {
        _bgTargetTx?.Destroy();
        image.Texture = _bgTargetTx = picture;
        image.Transform.Parent?.Owner.SetActive(true);
        Trace("8-4");
        SwitchBackgroundType(EBackgroundTypes.Bg2D);
        Trace("8-5");
    }
}
