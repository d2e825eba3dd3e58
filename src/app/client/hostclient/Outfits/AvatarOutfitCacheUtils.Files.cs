using Module_Oss.Scripts;
using XJ.RTC;

namespace Velto.Business.AvatarLoader;

// The cache folder: which files are known to be sound, and which are on their way.
public sealed partial class AvatarOutfitCacheUtils
{
    /// <summary>The hash that each verified file was found to have, by path.</summary>
    private readonly Dictionary<string, string> DictionarySha256 = [];

    /// <summary>
    /// Who waits for each file, to be told the error or null. Outfits may share one, and a second request would be dropped.
    /// </summary>
    private readonly Dictionary<string, List<Action<string?>>> _downloads = [];
    private Component? _downloadQueue;

    public bool IsFileSha256(string fileName, string? sha256)
    {
        bool isKnown = DictionarySha256.TryGetValue(fileName, out string? known) && known == sha256 && File.Exists(fileName);
        if (!isKnown && !AvatarOutfitAssetsManager.IsReloadingFile(fileName, sha256))
        {
            return false;
        }

        DictionarySha256[fileName] = sha256!;
        return true;
    }

    /// <summary>Calls back at once for a file that is in the cache.</summary>
    private void Fetch(OutfitFile file, Action verified, Action<string> failed)
    {
        if (IsFileSha256(file.Path, file.Sha256))
        {
            verified();
            return;
        }

        Download(file, error =>
        {
            if (error is null && IsFileSha256(file.Path, file.Sha256))
            {
                verified();
            }
            else
            {
                failed(error ?? $"{file.Key} does not have the catalogue's hash");
            }
        });
    }

    private void Download(OutfitFile file, Action<string?> done)
    {
        // Downloads that wait die with the scene, and never report.
        if (_downloadQueue is not { IsAlive: true })
        {
            _downloadQueue = Module_Oss.Scripts.DownloadManager.GetInstance();
            _downloads.Clear();
        }

        if (!_downloads.TryAdd(file.Path, [done]))
        {
            _downloads[file.Path].Add(done);
            return;
        }

        OssManager.Download(file.Key, file.Path, null, (_, _) => Ended(null), (_, error, _) => Ended(error));

        void Ended(string? error) => MainThreadHelper.QueueOnMainThread(() =>
        {
            DictionarySha256.Remove(file.Path);
            _downloads.Remove(file.Path, out List<Action<string?>>? waiting);
            waiting?.ForEach(each => each(error));
        });
    }
}
