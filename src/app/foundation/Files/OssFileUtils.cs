namespace Velto.Base;

/// <summary>The hash check for files that came from object storage.</summary>
public static class OssFileUtils
{
    public static string CalculateFileHash(string path) => FileUtils.CalculateFileHash(path);

    public static bool IsSha256(string path, string? sha256) => FileUtils.IsSha256(path, sha256);
}
