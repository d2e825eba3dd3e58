using System.IO.Compression;

namespace Velto.Vision;

/// <summary>The zip file that holds the finer face mesh and the blend-shape model (MediaPipe, Apache-2.0).</summary>
public static class FaceBundle
{
    public const string FileName = "face_landmarker.task";

    private static readonly PinnedFile Bundle = new("64184e229b263107bc2b804c6625db1341ff2bb731874b0bcc2fe6544e0bc9ff");

    /// <summary>The bundle from the first source that has it, or null.</summary>
    internal static byte[]? Find(ModelSources sources)
    {
        if (!string.IsNullOrEmpty(sources.FaceBundleSetting))
        {
            return Bundle.Read(sources.FaceBundleSetting)
                ?? throw new ModelException($"{sources.FaceBundleSetting} is missing, damaged or another version of {FileName}.");
        }

        string cached = Path.Combine(sources.CacheFolder, FileName);
        return Bundle.Read(sources.FaceBundleBesideCheckout) ?? Bundle.Read(cached) ?? Download(sources.FaceBundleAddress, cached);
    }

    internal static byte[] Extract(byte[] bundle, string name)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle));
        ZipArchiveEntry entry = zip.GetEntry(name)!;
        byte[] bytes = new byte[entry.Length];
        entry.Open().ReadExactly(bytes);
        return bytes;
    }

    private static byte[]? Download(Uri address, string cached)
    {
        using var client = new HttpClient(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) });
        try
        {
            byte[] bytes = client.GetByteArrayAsync(address).GetAwaiter().GetResult();
            if (!Bundle.Matches(bytes))
            {
                return null;
            }

            PinnedFile.Keep(cached, bytes);
            return bytes;
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException)
        {
            return null;
        }
    }
}
