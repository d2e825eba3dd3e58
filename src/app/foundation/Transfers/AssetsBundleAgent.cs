using System.Collections;
using Velto.Vrm;

namespace Velto.Base;

/// <summary>Gets one package through the cache and places a copy of the wanted template.</summary>
internal sealed class AssetsBundleAgent(AssetsBundleTask task) : RoutineAgent<AssetsBundleTask>(task, AssetsBundleManager.GetContext())
{
    protected override IEnumerator Run()
    {
        using var download = new PackageDownload(GetTask.RemoteUrl, ApplicationRuntime.GetAssetsBundleVersion());
        yield return Watch(download, () => download.Progress, GetTask.Progress);
        Log.Guard(() => GetTask.Progress?.Invoke(GetTask.TaskId, download.Progress * 100));
        if (download.Package is not { } package)
        {
            GetTask.Error?.Invoke(GetTask.TaskId, download.Error);
            yield break;
        }

        yield return null;
        if (Place(package, out string error) is { } placed)
        {
            GetTask.Success?.Invoke(GetTask.TaskId, placed);
        }
        else
        {
            GetTask.Error?.Invoke(GetTask.TaskId, error);
        }
    }

    private SceneObject? Place(Package package, out string error)
    {
        error = $"The package has no template named \"{GetTask.AssetsPath}\".";
        try
        {
            return package.Find(GetTask.AssetsPath)?.Instantiate();
        }
        catch (ModelFormatException failure)
        {
            error = failure.Message;
            return null;
        }
        finally
        {
            package.Dispose();
        }
    }
}
