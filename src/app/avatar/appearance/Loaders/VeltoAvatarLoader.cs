/*
 * Fetches a JSON avatar configuration and turns it into a scene object under the caller's parent.
 * Load passes its arguments to the singleton, whose routine IELoadFromConfig parses the text,
 * picks a template package by style, waits for it to open and has TryInstantiate build the avatar.
 * A cartoon avatar then goes through PrepareForDressing, which hands it to the OutfitController.
 * Failures are reported through Fail, after which the routine stops.
 */
using System.Collections;
using Velto.Vrm;
using static Velto.Drive.VeltoAvatarConfig;

namespace Velto.Drive;

/// <summary>Makes a face-shaping avatar from the configuration at an address. Each load ends in exactly one of its callbacks.</summary>
public sealed partial class VeltoAvatarLoader : MonoSingleton<VeltoAvatarLoader>
{
    private const string RealismLogTag = "SWITCH_VELTO_STATE", CartoonLogTag = "SWITCH_PINCH_VRM_STATE";

    public delegate void VeltoAvatarLoadSuccess(SceneObject avatarGO, bool isFemale);

    public delegate void VeltoAvatarLoadError(string error);

    public static void Load(SceneObject parentGO, string? configUrl, VeltoAvatarLoadSuccess? loadSucess, VeltoAvatarLoadError? loadError) =>
        GetInstance().LoadFromConfig(parentGO, configUrl, loadSucess, loadError);

    public void LoadFromConfig(
        SceneObject parentGO, string? configUrl, VeltoAvatarLoadSuccess? loadSucess, VeltoAvatarLoadError? loadError) =>
        StartRoutine(IELoadFromConfig(parentGO, configUrl, loadSucess, loadError));

    /// <summary>
    /// The request is held until the routine ends, because its text is still logged after the
    /// avatar is made.
    /// </summary>
    public IEnumerator IELoadFromConfig(
        SceneObject parentGO, string? configUrl, VeltoAvatarLoadSuccess? loadSucess, VeltoAvatarLoadError? loadError)
    {
        using WebRequest request = WebRequest.Get(configUrl ?? "");
        yield return request.Send();
        bool isFetched = request.Result == WebResult.Success;
        if (!isFetched || Json.TryRead<FaceModel>(request.Text) is not { } config)
        {
            Fail(loadError, isFetched ? "the avatar configuration is not valid" : request.Error);
            yield break;
        }

        // Gender counts only for the style "vrm" and must match exactly: "FEMALE" gives true,
        // "female" gives false. For any other style the callback gets false, whatever modelGender
        // says.
        bool isCartoon = config.style == "vrm", isFemale = isCartoon && config.modelGender == "FEMALE";
        Task<Package> template = OpenTemplate(isCartoon ? VrmAvatarConfig.GetModelResPath(isFemale) : GetModelResPath(isFemale: false));
        // A failed open counts as completed too, so the wait ends and TryInstantiate meets the
        // exception.
        yield return Wait.Until(() => template.IsCompleted);
        if (TryInstantiate(template, parentGO, loadError) is not { } avatar)
        {
            yield break;
        }

        if (isCartoon)
        {
            PrepareForDressing(avatar, config, isFemale);
            DebugTool.Log(CartoonLogTag, "switch pinch VRM model success,args:" + request.Text, true);
        }
        else
        {
            DebugTool.Log(RealismLogTag, "switch velto model success,args:" + request.Text, true);
        }

        loadSucess?.Invoke(avatar, isFemale);
    }

    protected override void OnCreate()
    {
        SuitManager.RegisterPackageKinds();
        LoadStyleLists();
    }

    /// <summary>
    /// A load can fail before its style is known, so the cause is logged under both tags.
    /// </summary>
    private static void Fail(VeltoAvatarLoadError? loadError, string cause)
    {
        loadError?.Invoke(cause);
        DebugTool.Log(RealismLogTag, "switch velto model fail,cause:" + cause, true);
        DebugTool.Log(CartoonLogTag, "switch pinch VRM model fail,cause:" + cause, true);
    }

    /// <summary>On another thread, as decoding a model would stall the stream.</summary>
    private static Task<Package> OpenTemplate(string path) => Resources.FindFile(path) is { } file
        ? Package.OpenAsync(file)
        : Task.FromException<Package>(new FileNotFoundException($"the avatar template {path} is missing"));

    /// <summary>Null after it has reported why there is no avatar.</summary>
    private static SceneObject? TryInstantiate(Task<Package> template, SceneObject parent, VeltoAvatarLoadError? loadError)
    {
        // The parent may have been destroyed during the waits, so this is checked before anything
        // is instantiated.
        if (!parent.IsAlive)
        {
            Fail(loadError, "the avatar was removed meanwhile");
            return null;
        }

        try
        {
            // The task has completed, so this does not block. GetResult rethrows the original
            // exception, not an AggregateException, which lets the filter below match by type; a
            // missing template arrives as FileNotFoundException, which is an IOException.
            SceneObject avatar = template.GetAwaiter().GetResult().Templates.FirstOrDefault()?.Instantiate()
                ?? throw new ModelFormatException("The package is empty.");
            avatar.Transform.SetParent(parent.Transform);
            return avatar;
        }
        catch (Exception failure) when (failure is ModelFormatException or IOException or UnauthorizedAccessException)
        {
            Fail(loadError, failure.Message);
            return null;
        }
    }

    private static void PrepareForDressing(SceneObject avatar, FaceModel config, bool isFemale)
    {
        // Materials, mesh visibility, colours and gender are all set before SetModel receives the
        // avatar. The controller comes from GetInstance, so a later cartoon load overwrites these
        // values.
        VeltoMaterialConverter.Instance.ChangeShader(avatar);
        VrmAvatarConfig.ShowMeshes(avatar, false);
        OutfitController outfits = OutfitController.GetInstance();
        (outfits.HairColorRGBA, outfits.SkinColorRGBA) = (config.HairColorRGBA, config.SkinColorRGBA);
        outfits.Gender = isFemale ? EAvatarGender.FEMALE_GENDER : EAvatarGender.MALE_GENDER;
        outfits.SetModel(avatar.Transform, 0, 0, 0);
    }
}
