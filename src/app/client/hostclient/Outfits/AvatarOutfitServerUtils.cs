using Module_Oss.Scripts;
using Velto.Communication;
using Velto.Drive;
using DownloadTask = Module_Oss.Scripts.DownloadTask;

namespace Velto.Business.AvatarLoader;

/// <summary>Fetches the outfit catalogue and its preview pictures, and connects to the object storage that it names.</summary>
public sealed class AvatarOutfitServerUtils
{
    public static string REQ_GET_OUTFITLIST_ENDPOINT => Deployment.Current.ObjectStorage;

    /// <summary>The last reply. It holds credentials, so it is never logged.</summary>
    public string AllMaterialResult { get; private set; } = "";

    public bool IsOssClientState { get; private set; }

    public static void DowAllPreviewFile(IEnumerable<OutfitItemMaterials> materials)
    {
        foreach (OutfitItemMaterials material in materials)
        {
            DowItemPreviewFile(material, null, null, null);
        }
    }

    /// <summary>Does nothing for an outfit without a preview, or one whose preview is in the cache.</summary>
    public static void DowItemPreviewFile(
        OutfitItemMaterials outfitItem, DownloadTask.OnDownloadProgress? progress, DownloadTask.OnFinish? finish,
        DownloadTask.OnError? error)
    {
        if (string.IsNullOrEmpty(outfitItem.previewObjName))
        {
            return;
        }

        if (OutfitFile.Of(outfitItem, outfitItem.previewObjName, null) is not { } preview)
        {
            error?.Invoke(0, OutfitFile.BadName, outfitItem.materialId);
        }
        else if (!File.Exists(preview.Path))
        {
            OssManager.Download(preview.Key, preview.Path, progress, finish, error);
        }
    }

    /// <summary>A catalogue that is sound but empty calls neither callback.</summary>
    public void GetAllReloading(string url, Action<string>? onSuccess, Action<string>? onError)
    {
        AppKeys keys = AppKeys.Current;
        var headers = new Dictionary<string, string>
        {
            ["appid"] = keys.CatalogueAppId,
            ["userid"] = keys.CatalogueUserId,
            ["token"] = keys.CatalogueToken,
        };
        WebRequestManager.Get(url, null, (_, reply) => Take(reply), (_, error) => onError?.Invoke(error), headers);

        void Take(string reply)
        {
            AllMaterialResult = reply;
            if (AvatarOutfitBean.DataOf(reply) is not { } data)
            {
                onError?.Invoke(Json.TryRead<AvatarOutfitBean>(reply)?.msg ?? "the outfit catalogue is unreadable");
            }
            else if (data.materials is [{ } first, ..])
            {
                RefreshOssClient(data, first.bucketName);
                onSuccess?.Invoke("RefreshOssSuccess");
                DowAllPreviewFile(data.materials);
            }
        }
    }

    /// <summary>Only the first call has an effect.</summary>
    public void RefreshOssClient(OutfitDataMaterials outfitData, string? bucketName)
    {
        if (!IsOssClientState)
        {
            OssManager.RefreshOssClient(
                REQ_GET_OUTFITLIST_ENDPOINT, outfitData.ossAccessKeyId, outfitData.ossAccessSecret, bucketName,
                outfitData.ossSecurityToken);
            IsOssClientState = true;
        }
    }
}
