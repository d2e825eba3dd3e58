namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>The older way to the push address, with its own download of the cover.</summary>
public static class KsPushUrlUtils
{
    public static void getPushAddress(string filePath, string accessToken, IAndroidPushCallback? callback) =>
        ksWebManager.getPushAddress(filePath, accessToken, callback);

    /// <summary>Tells nobody how it ended.</summary>
    public static void DowIcon(string url, string path)
    {
        UpLoadUtils download = ksWebManager.Temporary<UpLoadUtils>();
        download.SetDowFile(url, path, _ => download.Owner.Destroy(), _ => download.Owner.Destroy());
    }
}
