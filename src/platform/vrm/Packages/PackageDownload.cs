using System.Security.Cryptography;
using System.Text;

namespace Velto.Vrm;

/// <summary>A package on its way: from the cache when that holds this address and version, else fetched and kept there.</summary>
public sealed class PackageDownload : IWaitable, IDisposable
{
    private readonly WebRequest _request;
    private readonly Task _work;

    /// <summary>Starts at once. Call it on the main thread.</summary>
    public PackageDownload(string url, int version)
    {
        string folder = Path.Combine(CacheFolder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url))));
        _request = WebRequest.Get(url);
        _work = Load(Path.Combine(folder, $"{version}"), Path.GetFileNameWithoutExtension(url.Split('?')[0]));
    }

    /// <summary>Holds every kept package; it may be emptied at any time.</summary>
    public static string CacheFolder => Path.Combine(Application.DataFolder, "PackageCache");

    public bool IsDone => _work.IsCompleted;

    /// <summary>0 to 1.</summary>
    public float Progress => Package is null ? _request.DownloadProgress : 1;

    /// <summary>Null until it has arrived, and after a failure.</summary>
    public Package? Package { get; private set; }

    /// <summary>Empty unless it failed.</summary>
    public string Error => _work.Exception?.InnerException?.Message ?? "";

    /// <summary>Ends a transfer that still runs.</summary>
    public void Dispose() => _request.Dispose();

    private static Package? OpenCached(string file, string name)
    {
        try
        {
            return File.Exists(file) ? Package.Open(GltfData.ReadFile(file), name) : null;
        }
        catch (ModelFormatException)
        {
            // A damaged copy is fetched again, like a missing one.
            return null;
        }
    }

    // It is opened first, so that an error page is never kept as the package. Other versions of it are dropped.
    private static Package OpenAndKeep(byte[] bytes, string file, string name)
    {
        Package package = Package.Open(bytes, name);
        DirectoryInfo folder = Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        Array.ForEach(folder.GetFiles(), old => old.Delete());
        AtomicFile.Write(file, bytes);
        return package;
    }

    private async Task Load(string file, string name) => Package = await Task.Run(() => OpenCached(file, name)) ?? await Fetch(file, name);

    private async Task<Package> Fetch(string file, string name)
    {
        _request.Send();
        while (!_request.IsDone)
        {
            await Task.Yield();
        }

        return _request.Result == WebResult.Success
            ? await Task.Run(() => OpenAndKeep(_request.Bytes, file, name))
            : throw new IOException(_request.Error);
    }
}
