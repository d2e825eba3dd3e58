using Velto.Vrm;

namespace Velto.Drive;

// A 3D scene from a package as the background.
public sealed partial class BackgroundManager
{
    private SceneObject? _background3DGo;
    private string _lastBackground3DUrl = "";

    /// <summary>
    /// Builds the template <paramref name="stageName"/> of the package at <paramref name="path"/>, which is downloaded from
    /// <paramref name="source"/> when missing. Progress is shown in tips and not reported. A superseded request ends without a word.
    /// </summary>
    public static void SetBackground3D(
        string path, string stageName, string source, OnBgLoadSuccess? onSuccess, OnBgLoadError? onError, OnBgLoadProgress? onProgress)
    {
        var request = new Request(_this._backgroundInfo, onSuccess, text =>
        {
            PanelManager.ShowTip(text);
            onError?.Invoke(text);
        });
        _this.RequestScene(request, path, stageName, source);
    }

    private static PackageTemplate ReadTemplate(string path, string stageName)
    {
        using Package package = Package.Open(path);
        return package.Find(stageName) ?? throw new ModelFormatException($"The package has no stage \"{stageName}\".");
    }

    private void RequestScene(Request request, string path, string stageName, string source)
    {
        FileUtils.CreateDirectory(FilePathConfig.GetScene3DFolder());
        if (source == _lastBackground3DUrl && _backgroundType == EBackgroundTypes.Bg3D)
        {
            _newest = request;
            SwitchBackgroundType(EBackgroundTypes.Bg3D);
            request.Succeed();
            return;
        }

        Resources.ReleaseUnused();
        Fetch(request, source, path, stageName, percent => PanelManager.ShowTip($"正在下载{(int)percent}%"), _ =>
            Decode(request, path, file => ReadTemplate(file, stageName), Finish));

        void Finish(PackageTemplate template)
        {
            // The caller hears of the scene before it is stored, so its success still sees the previous choice.
            if (request == _newest && TryShowScene(request, path, template))
            {
                request.Succeed();
                PanelManager.ShowTip("加载完成");
                _lastBackground3DUrl = source;
                Store(request, record => (record.Address3D, record.StageName3D, record.Source3D) = (path, stageName, source));
            }
        }
    }

    private bool TryShowScene(Request request, string path, PackageTemplate template)
    {
        SceneObject stage;
        try
        {
            stage = template.Instantiate();
        }
        catch (ModelFormatException failure)
        {
            Reject(request, path, failure);
            return false;
        }

        _background3DGo?.DestroyNow();
        _background3DGo = new SceneObject("Background3D");
        stage.Transform.SetParent(_background3DGo.Transform);
        SwitchBackgroundType(EBackgroundTypes.Bg3D);
        return true;
    }
}
