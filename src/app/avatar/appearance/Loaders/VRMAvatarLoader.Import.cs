using Velto.Vrm;

namespace Velto.Drive;

// From a local file to scene objects.
public sealed partial class VRMAvatarLoader
{
    private const string ImportLogTag = "IMPORT_VRM_STATE", ParseLogTag = "PARSE_VRM_STATE";
    private const string Fail = "Fail";
    private const string DefaultThumbnail = "Icon/DefaultVRMThumbnail.png";

    /// <summary>Where an avatar waits, out of view, until it is placed.</summary>
    private static readonly Vector3 Wings = new(-100, -100, 0);

    /// <summary>Imports a model under the parent, where its meshes stay hidden unless <paramref name="show"/> is set.</summary>
    public static async void ParseVRM(
        SceneObject parent, string filePath, bool show, OnSuccess? success, OnError? error, OnProgress? progress)
    {
        VRMAvatarLoader loader = GetInstance();
        Resources.ReleaseUnused();
        (VrmInstance? vrm, _) = await loader.TryLoad(filePath, parent);
        if (!loader.IsAlive)
        {
            return;
        }

        Report(progress, 90);
        if (vrm is null)
        {
            DebugTool.Log(ParseLogTag, "parse VRM failed", true);
            error?.Invoke(Fail);
            return;
        }

        VeltoMaterialConverter.Instance.ChangeShader(vrm.Owner);
        Report(progress, 100);
        vrm.ShowMeshes(show);
        vrm.Transform.SetParent(parent.Transform);
        success?.Invoke(vrm.Owner);
        DebugTool.Log(ParseLogTag, "parse VRM success", true);
    }

    /// <summary>Writes the model's thumbnail, or our default icon, into the image folder. Null when the file is no model.</summary>
    public static async Task<string?> ParsingVrmFileForThumbnail(string filePath)
    {
        VRMAvatarLoader loader = GetInstance();
        if ((await loader.TryLoad(filePath, loader.Owner)).Model is not { } vrm)
        {
            return null;
        }

        Texture2D? thumbnail = vrm.Thumbnail;
        vrm.Owner.DestroyNow();
        byte[] picture = thumbnail?.EncodeJpeg() ?? ReadDefaultThumbnail();
        string path = FormattableString.Invariant($"{FilePathConfig.GetSaveImageFolder()}{TimeUtils.GetTimeStamp()}.jpg");
        FileUtils.CreateDirectory(path);
        FileUtils.SaveBytesToFile(picture, path);
        Resources.ReleaseUnused();
        return path;
    }

    public async void ImportVrm(
        SceneObject parent, string filePath, bool isInstance, OnSuccess? success, OnError? error, OnProgress? progress)
    {
        Resources.ReleaseUnused();
        (VrmInstance? vrm, string failure) = await TryLoad(filePath, parent);
        if (!IsAlive)
        {
            return;
        }

        if (vrm is null)
        {
            DebugTool.Log(ImportLogTag, "import vrm model fail,vrm10Instance = null", true);
            error?.Invoke(failure);
            return;
        }

        VeltoMaterialConverter.Instance.ChangeShader(vrm.Owner);
        vrm.ShowMeshes();
        vrm.Transform.Position = Wings;
        Report(progress, 100);
        Place(vrm.Owner, isInstance ? parent : null);
        Resources.ReleaseUnused();
        success?.Invoke(vrm.Owner);
        DebugTool.Log(ImportLogTag, "import vrm model success,failpath:" + filePath, true);
    }

    // A failing progress display must not leave a model without an owner.
    private static void Report(OnProgress? progress, float value) => Log.Guard(() => progress?.Invoke(value));

    private static void Place(SceneObject root, SceneObject? parent)
    {
        if (parent is null)
        {
            root.DestroyNow();
            return;
        }

        root.Transform.Position = Vector3.Zero;
        root.Transform.SetParent(parent.Transform);
        root.Get<SpringSet>()?.Settle();
    }

    private static byte[] ReadDefaultThumbnail()
    {
        string path = Path.Join(World.Current.Profile.ResourceFolder, DefaultThumbnail);
        if (!File.Exists(path))
        {
            DebugTool.Log("Default VRM Thumbnail file does not exist: " + path, true);
        }

        return File.ReadAllBytes(path);
    }

    /// <summary>The model with its meshes hidden and its own frame step off, or why there is none.</summary>
    /// <param name="owner">Whom it is for; a model that arrives after they have gone is destroyed.</param>
    private async Task<(VrmInstance? Model, string Failure)> TryLoad(string filePath, SceneObject owner)
    {
        VrmInstance vrm;
        try
        {
            vrm = await VrmImporter.LoadAsync(filePath, new VrmImportOptions(false, new VeltoToonMaterialDescriptorGenerator()));
        }
        catch (Exception failure)
        {
            Log.Warning($"{filePath} cannot be imported: {failure.Message}");
            if (IsAlive && failure is ModelFormatException
                && filePath.StartsWith(FilePathConfig.GetDownloadFolder(), StringComparison.Ordinal))
            {
                CacheDownload.Discard(filePath);
            }

            return (null, failure.Message);
        }

        if (!IsAlive || !owner.IsAlive)
        {
            vrm.Owner.DestroyNow();
            return (null, Fail);
        }

        vrm.StepsItself = false;
        vrm.Step();
        return (vrm, "");
    }
}
