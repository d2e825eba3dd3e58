namespace Velto.Base;

/// <summary>The cache folders. The getters create nothing; files are looked up here on later runs, so the names are fixed.</summary>
public static class FilePathConfig
{
    public static string VeltoBase => Application.DataFolder;

    public static string GetCache() => $"{VeltoBase}/{ApplicationRuntime.GetAppName()}/Cache/";

    public static string GetOutfitFolder(string category) => GetOutfitPicture(category) + "/";

    public static string GetOutfitPicture(string category) => GetCache() + "Outfit/" + category;

    public static string GetSaveResp05Folder() => GetCache() + "Landmark05/";

    public static string GetSaveSummaryFolder() => GetCache() + "SummaryLog/";

    public static string GetVideoBackgroundFolder() => GetCache() + "VideoBackground/";

    public static string GetPresetMotionFolder() => GetCache() + "PresetMotion/";

    public static string GetSpecialExpressionCache() => GetCache() + "SpecialExpression/";

    public static string GetVMDCache() => GetCache() + "Preset/VMD/";

    public static string GetFBXCache() => GetCache() + "Preset/FBX/";

    public static string GetHandHandlesCache() => GetCache() + "HandHandle/";

    public static string GetAllOutfitFolder() => GetCache() + "AllOutfit/";

    public static string GetVrmFolder() => GetCache() + "VRM/";

    public static string GetScene3DFolder() => GetCache() + "Scene3D/";

    public static string GetDownloadFolder() => GetCache() + "Download/";

    public static string GetUploadFolder() => GetCache() + "Upload/";

    public static string GetSaveRtcImageFolder() => GetCache() + "RtcImage/";

    public static string GetSavexJLogFolder() => GetCache() + "XJlog";

    public static string GetSaveRtcVideoFolder() => GetCache() + "RtcVideo/";

    public static string GetSaveImageFolder() => GetCache() + "Image/";

    public static string GetAllBackpackFile() => GetCache() + "Backpack/";
}
