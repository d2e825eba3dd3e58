using Aliyun.OSS;
using Aliyun.OSS.Common;
using Velto.Communication;

namespace Module_Oss.Scripts;

/// <summary>The connection to object storage: the settings' values until the server hands out temporary ones.</summary>
public sealed class OssConfig : BaseSingleton<OssConfig>
{
    public string endpoint = Deployment.Current.ObjectStorage;
    public string accessKeyId = AppKeys.Current.StorageKeyId;
    public string accessKeySecret = AppKeys.Current.StorageKeySecret;
    public string bucketName = Deployment.Current.Bucket;
    public string ossSecurityToken = "";

    internal OssClient NewClient(int connectionTimeoutMs = 10000, int retries = 3)
    {
        // The library would take a bare host name as plain HTTP.
        string address = endpoint.Contains("://") ? endpoint : "https://" + endpoint;
        var limits = new ClientConfiguration { ConnectionTimeout = connectionTimeoutMs, MaxErrorRetry = retries };
        return WebAddress.TryParse(address, out _)
            ? new OssClient(address, accessKeyId, accessKeySecret, ossSecurityToken, limits)
            : throw new UriFormatException($"The storage endpoint {endpoint} is malformed, or needs TLS.");
    }
}
