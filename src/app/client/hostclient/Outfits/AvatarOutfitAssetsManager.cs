namespace Velto.Business.AvatarLoader;

/// <summary>Holds the outfit catalogue for the whole run.</summary>
public sealed class AvatarOutfitAssetsManager : BaseSingleton<AvatarOutfitAssetsManager>
{
    private readonly AvatarOutfitServerUtils _avatarOutfitUtils = new();

    /// <summary>False also when the file cannot be read.</summary>
    public static bool IsReloadingFile(string materialPath, string? sha256) =>
        File.Exists(materialPath) && OssFileUtils.IsSha256(materialPath, sha256);

    public void GetAllReloading(string url) => _avatarOutfitUtils.GetAllReloading(url, null, null);

    /// <summary>The last reply; empty before there is one.</summary>
    public string GetAllMaterialResult() => _avatarOutfitUtils.AllMaterialResult;

    /// <returns>Whether object storage can be used, which takes a catalogue that is not empty.</returns>
    public bool RefreshOssClient()
    {
        if (!_avatarOutfitUtils.IsOssClientState && AvatarOutfitBean.DataOf(GetAllMaterialResult()) is { materials: [{ } first, ..] } data)
        {
            _avatarOutfitUtils.RefreshOssClient(data, first.bucketName);
        }

        return _avatarOutfitUtils.IsOssClientState;
    }
}
