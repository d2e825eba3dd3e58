using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Velto.Base;

/// <summary>Folders and whole files, for any thread. An input or output failure fails the call unless said otherwise.</summary>
public static partial class FileUtils
{
    /// <summary>Creates the part of the path before its last separator.</summary>
    public static void CreateDirectory(string path)
    {
        if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
        {
            Directory.CreateDirectory(folder);
        }
    }

    public static bool isFileExists(string? path) => File.Exists(path);

    /// <summary>Whether a folder exists there.</summary>
    public static bool isFileClipExists(string? path) => Directory.Exists(path);

    /// <summary>Whether a name from outside can be joined to a folder without leaving it.</summary>
    public static bool IsPlainName([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] string? name) =>
        name is not (null or "" or "." or "..") && !name.AsSpan().ContainsAny('/', '\\', '\0');

    /// <summary>Empties a folder and keeps it.</summary>
    public static void ClearDirectory(string folder)
    {
        Array.ForEach(GetDirectoryInfo(folder) ?? [], child => child.Delete(recursive: true));
        Array.ForEach(GetFileInfo(folder) ?? [], file => file.Delete());
    }

    /// <summary>A file that is already at the destination fails the copy.</summary>
    public static void CopyDirectory(string source, string destination)
    {
        Directory.CreateDirectory(destination);
        foreach (FileSystemInfo entry in new DirectoryInfo(source).GetFileSystemInfos())
        {
            Action<string, string> copy = entry is DirectoryInfo ? CopyDirectory : File.Copy;
            copy(entry.FullName, Path.Combine(destination, entry.Name));
        }
    }

    /// <summary>A file that is already at the destination is left as it is.</summary>
    public static void CopyFile(string source, string destination)
    {
        CreateDirectory(destination);
        if (!File.Exists(destination))
        {
            File.Copy(source, destination);
        }
    }

    /// <summary>The bare names of the files in a folder and all below it, optionally only those with an extension such as "txt".</summary>
    public static List<string> GetFileList(string folder, string? extension = null) => !Directory.Exists(folder) ? [] :
    [
        .. new DirectoryInfo(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => file.Name)
            .Where(name => extension is null || name.EndsWith("." + extension, StringComparison.Ordinal)),
    ];

    public static FileInfo[]? GetFileInfo(string folder) => Directory.Exists(folder) ? new DirectoryInfo(folder).GetFiles() : null;

    public static DirectoryInfo[]? GetDirectoryInfo(string folder) => Directory.Exists(folder) ? new DirectoryInfo(folder).GetDirectories() : null;

    /// <summary>The text after the last slash, with any query.</summary>
    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(url))]
    public static string? GetFileNameFromUrl(string? url) => url is null ? null : GetFileNameByPath(url);

    public static string? getUrlPathName(string? url) => GetFileNameFromUrl(url);

    public static string GetFileNameByPath(string path) => path[(path.LastIndexOf('/') + 1)..];

    /// <summary>The extension with its dot.</summary>
    public static string GetExpandName(string fileName) => Path.GetExtension(fileName);

    /// <summary>UTF-8, unless a byte-order mark says otherwise.</summary>
    public static string ReadFileToString(string path) => File.ReadAllText(path);

    public static byte[] ReadFileToBinary(string path) => File.ReadAllBytes(path);

    public static void SaveTxToFile(string text, string path) => File.WriteAllText(path, text);

    /// <summary>Appends a line; one that cannot be written is lost.</summary>
    public static void SaveTxAppendToFile(string text, string path)
    {
        try
        {
            File.AppendAllText(path, text + Environment.NewLine);
        }
        catch (IOException)
        {
            // A log line is not worth failing its writer.
        }
    }

    public static void SaveBytesToFile(byte[] bytes, string path) => File.WriteAllBytes(path, bytes);

    public static void SaveTextureToFile(Texture2D texture, string path) => SaveBytesToFile(texture.EncodePng(), path);

    public static void SaveCaptureImage(byte[] jpeg, int frameIndex)
    {
        CreateDirectory(FilePathConfig.GetSaveImageFolder());
        SaveBytesToFile(jpeg, $"{FilePathConfig.GetSaveImageFolder()}{frameIndex}.jpg");
    }

    /// <summary>SHA-256 in lower-case hex; empty for a file that cannot be read.</summary>
    public static string CalculateFileHash(string path) => Digest(path, SHA256.HashData, _ => { });

    /// <summary>A file that cannot be read matches nothing.</summary>
    public static bool IsSha256(string path, string? sha256) => CalculateFileHash(path) is { Length: > 0 } hash && hash == sha256;

    public static string GetFileMD5(string path) =>
        Digest(path, MD5.HashData, failure => DebugTool.Log("Error calculating MD5: " + failure.Message, true));

    /// <summary>Never overwrites, and refuses an entry that would leave the folder. After a failure, what came before it stays.</summary>
    public static bool UnzipFile(string zipPath, string folder)
    {
        try
        {
            ZipFile.ExtractToDirectory(zipPath, folder, Encoding.UTF8, overwriteFiles: false);
            DebugTool.Log("ZIP文件解压成功！", true);
            return true;
        }
        catch (Exception failure)
        {
            DebugTool.Log("解压ZIP文件时发生错误：" + failure.Message, true);
            return false;
        }
    }

    /// <summary>XORs every byte with a key given as a decimal number from 0 to 255.</summary>
    public static byte[] DeEncryptFile(byte[] bytes, string key)
    {
        byte mask = byte.Parse(key, System.Globalization.CultureInfo.InvariantCulture);
        return Array.ConvertAll(bytes, each => (byte)(each ^ mask));
    }

    public static byte[] EncryptFile(byte[] bytes, string key) => DeEncryptFile(bytes, key);

    private static string Digest(string path, Func<Stream, byte[]> hash, Action<Exception> failed)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            return Convert.ToHexStringLower(hash(file));
        }
        catch (Exception failure)
        {
            failed(failure);
            return "";
        }
    }
}
