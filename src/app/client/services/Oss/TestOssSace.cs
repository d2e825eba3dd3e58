using Aliyun.OSS;

namespace Module_Oss.Scripts;

/// <summary>A developer's check of the storage settings: put into a scene, it fetches every object under "VrmTest" into the cache.</summary>
public sealed class TestOssSace : Component
{
    public static void ApplyPermission()
    {
        if (Application.Platform == DevicePlatform.Android)
        {
            Permissions.Request(Permissions.ReadStorage, Permissions.WriteStorage);
        }
    }

    protected override void OnStart()
    {
        var builtIn = new OssConfig();
        OssManager.RefreshOssClient(builtIn.endpoint, builtIn.accessKeyId, builtIn.accessKeySecret, builtIn.bucketName, "");
        OssClient client = builtIn.NewClient();

        // The library waits for its own awaits, which must not be ones that resume on this thread.
        foreach (OssObjectSummary found in Task.Run(() => client.ListObjects(builtIn.bucketName, "VrmTest")).Result.ObjectSummaries)
        {
            if (FileUtils.GetFileNameByPath(found.Key) is var name && FileUtils.IsPlainName(name))
            {
                DownloadManager.Download(
                    found.Key, FilePathConfig.GetCache() + name, "oss:" + name, 1, 1,
                    null, (id, _) => Log.Info($"finish {id}"), (id, _, _) => Log.Info($"error {id}"));
            }
        }
    }
}
