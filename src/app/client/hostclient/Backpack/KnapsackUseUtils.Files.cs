using Module_Oss.Scripts;
using Velto.Drive;

namespace Velto.HostClint.Common;

// From object storage to a checked, unpacked folder in the backpack cache.
public sealed partial class KnapsackUseUtils
{
    private const string NoFolderName = "local file no ";
    private const string NoItemFolder = "DirectoryInfo local file no ";

    /// <summary>The archives that were found sound in this run, with their hashes.</summary>
    private readonly Dictionary<string, string?> _dictionarySha256 = [];

    public delegate void RequestSuccess(string path);

    public delegate void ReuqestError(string error);

    /// <summary>The text before the first dot; null without one.</summary>
    public static string? GetUnzipName(string objName) => objName.IndexOf('.') is >= 0 and var dot ? objName[..dot] : null;

    /// <summary>The first folder in a folder, if any.</summary>
    public static string? GetDirectoryInfo(string folder) => FileUtils.GetDirectoryInfo(folder)?.FirstOrDefault()?.FullName;

    /// <summary>The first file in a folder, if any.</summary>
    public static string? GetFileInfo(string folder) => FileUtils.GetFileInfo(folder)?.FirstOrDefault()?.FullName;

    public static void RefreshBackpackOss(KnapsackItemBean item) =>
        OssManager.RefreshOssClient(item.endpoint, item.ossAccessKeyId, item.ossAccessSecret, item.bucketName, item.ossSecurityToken);

    /// <summary>Delivers the path of a single file, such as a thumbnail. After a download the answer comes on a worker thread.</summary>
    public static void BackpackFileImageDow(string? objectDir, string? objName, RequestSuccess success, ReuqestError error)
    {
        string path = BackpackFolder() + objName;
        if (!FileUtils.IsPlainName(objName))
        {
            error(NoFolderName);
        }
        else if (File.Exists(path))
        {
            success(path);
        }
        else
        {
            OssManager.Download(objectDir + objName, path, null, Finished, Failed);
        }

        void Finished(int taskId, int materialId)
        {
            DebugTool.Log(TAG, "DownloadImageSuccess:" + path);
            success(path);
        }

        void Failed(int taskId, string text, int materialId)
        {
            DebugTool.Log(TAG, "DownloadImageerror:" + text);
            error(text);
        }
    }

    /// <summary>Delivers an item's folder on the main thread: from the cache when its archive there is sound, else by a download.</summary>
    public void KnapsackOssFile(string? objectDir, string? objName, string? sha256, RequestSuccess success, ReuqestError error)
    {
        // The name comes from the server, and the folder that it leads to gets deleted.
        if (!FileUtils.IsPlainName(objName) || GetUnzipName(objName) is not { } stem || !FileUtils.IsPlainName(stem))
        {
            error(NoFolderName);
            return;
        }

        var archive = new Archive(BackpackFolder() + objName, BackpackFolder() + stem, sha256);
        if (IsSound(archive) && GetDirectoryInfo(archive.Folder) is { } cached)
        {
            Deliver(cached, success);
        }
        else
        {
            Download(objectDir + objName, archive, success, error);
        }
    }

    private static string BackpackFolder()
    {
        FileUtils.CreateDirectory(FilePathConfig.GetAllBackpackFile());
        return FilePathConfig.GetAllBackpackFile();
    }

    private static void Deliver(string itemFolder, RequestSuccess success)
    {
        DebugTool.Log(TAG, "itemFilePath:" + itemFolder);
        success(itemFolder);
    }

    private static bool TryDelete(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }

            File.Delete(path);
            return true;
        }
        catch (Exception failure) when (ItemFaults.IsBadFile(failure))
        {
            DebugTool.Log(TAG, $"{path} cannot be deleted: {failure.Message}");
            return false;
        }
    }

    private void Download(string key, Archive archive, RequestSuccess success, ReuqestError error)
    {
        World world = World.Current;
        Discard(archive);
        OssManager.Download(key, archive.File, null, Finished, Failed);

        void Finished(int taskId, int materialId)
        {
            DebugTool.Log(TAG, $"OssManager-finish,loadPath:{archive.File},localUnzipMaterial={archive.Folder}");
            world.Post(() => Unpack(archive, success, error));
        }

        void Failed(int taskId, string text, int materialId)
        {
            DebugTool.Log(TAG, "Downloaderr:" + text);
            world.Post(() => error(text));
        }
    }

    private void Unpack(Archive archive, RequestSuccess success, ReuqestError error)
    {
        string? fault = !IsSound(archive) ? "The archive does not have the listed SHA-256."
            : !TryDelete(archive.Folder) || !FileUtils.UnzipFile(archive.File, archive.Folder) ? "The archive cannot be unpacked."
            : null;
        if (fault is null && GetDirectoryInfo(archive.Folder) is { } itemFolder)
        {
            Deliver(itemFolder, success);
            return;
        }

        Discard(archive);
        TryDelete(archive.Folder);
        error(fault ?? NoItemFolder);
    }

    private bool IsSound(Archive archive)
    {
        bool isKnown = _dictionarySha256.TryGetValue(archive.File, out string? known) && known == archive.Sha256;
        if (!File.Exists(archive.File) || !(isKnown || FileUtils.IsSha256(archive.File, archive.Sha256)))
        {
            return false;
        }

        _dictionarySha256[archive.File] = archive.Sha256;
        return true;
    }

    // Whatever comes to lie at that path next has not been checked.
    private void Discard(Archive archive)
    {
        _dictionarySha256.Remove(archive.File);
        TryDelete(archive.File);
    }

    private sealed record Archive(string File, string Folder, string? Sha256);
}
