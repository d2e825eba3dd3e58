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

    public void LoadFromConfig(SceneObject parentGO, string? configUrl, VeltoAvatarLoadSuccess? loadSucess, VeltoAvatarLoadError? loadError) =>
        StartRoutine(IELoadFromConfig(parentGO, configUrl, loadSucess, loadError));

    public IEnumerator IELoadFromConfig(
        SceneObject parentGO, string? configUrl, VeltoAvatarLoadSuccess? loadSucess, VeltoAvatarLoadError? loadError)
    {
        using WebRequest request = WebRequest.Get(configUrl ?? "");
        yield return request.Send();
        string? failure = request.Result != WebResult.Success ? request.Error
            : !parentGO.IsAlive ? "the avatar was removed meanwhile"
            : Json.TryRead<FaceModel>(request.Text) is not { } config ? "the avatar configuration is not valid"
            : TryMake(parentGO, config, request.Text, loadSucess);
        if (failure is not null)
        {
            loadError?.Invoke(failure);
            DebugTool.Log(RealismLogTag, "switch velto model fail,cause:" + failure, true);
            DebugTool.Log(CartoonLogTag, "switch pinch VRM model fail,cause:" + failure, true);
        }
    }

    protected override void OnCreate()
    {
        SuitManager.RegisterPackageKinds();
        LoadStyleLists();
    }

    /// <returns>Why there is no avatar, or null.</returns>
    private static string? TryMake(SceneObject parent, FaceModel config, string configText, VeltoAvatarLoadSuccess? success)
    {
        bool isCartoon = config.style == "vrm", isFemale = isCartoon && config.modelGender == "FEMALE";
        string path = isCartoon ? VrmAvatarConfig.GetModelResPath(isFemale) : GetModelResPath(isFemale: false);
        SceneObject? avatar;
        try
        {
            avatar = Resources.Instantiate(path);
        }
        catch (Exception failure) when (failure is ModelFormatException or IOException)
        {
            return failure.Message;
        }

        if (avatar is null)
        {
            return $"the avatar template {path} is missing";
        }

        avatar.Transform.SetParent(parent.Transform);
        if (isCartoon)
        {
            PrepareForDressing(avatar, config, isFemale);
            DebugTool.Log(CartoonLogTag, "switch pinch VRM model success,args:" + configText, true);
        }
        else
        {
            DebugTool.Log(RealismLogTag, "switch velto model success,args:" + configText, true);
        }

        success?.Invoke(avatar, isFemale);
        return null;
    }

    private static void PrepareForDressing(SceneObject avatar, FaceModel config, bool isFemale)
    {
        VeltoMaterialConverter.Instance.ChangeShader(avatar);
        VrmAvatarConfig.ShowMeshes(avatar, false);
        OutfitController outfits = OutfitController.GetInstance();
        (outfits.HairColorRGBA, outfits.SkinColorRGBA) = (config.HairColorRGBA, config.SkinColorRGBA);
        outfits.Gender = isFemale ? EAvatarGender.FEMALE_GENDER : EAvatarGender.MALE_GENDER;
        outfits.SetModel(avatar.Transform, 0, 0, 0);
    }
}
