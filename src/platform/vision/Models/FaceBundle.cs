using System.IO.Compression;

namespace Velto.Vision;

/// <summary>The zip file that holds the finer face mesh and the blend-shape model (MediaPipe, Apache-2.0).</summary>
public static class FaceBundle
{
    public const string FileName = "face_landmarker.task";

    private static readonly PinnedFile Bundle = new("64184e229b263107bc2b804c6625db1341ff2bb731874b0bcc2fe6544e0bc9ff", 3_758_596);

    /// <summary>The bundle from the first source that has it; otherwise null, and why in <paramref name="missing"/>.</summary>
    /// <param name="report">Told in a line of each place that holds something other than the bundle, which is passed over.</param>
    /// <remarks>It is fetched only where no copy is kept, so a set-up after a failed fetch tries again, and one after a good fetch does not.</remarks>
    /// <exception cref="ModelException">The file named in the setting is not the bundle.</exception>
    internal static byte[]? Find(ModelSources sources, Action<string> report, out string missing)
    {
        missing = "";
        if (!string.IsNullOrEmpty(sources.FaceBundleSetting))
        {
            return Bundle.Read(sources.FaceBundleSetting, out string? fault) ?? throw new ModelException(
                $"VELTO_FACE_MODEL names {sources.FaceBundleSetting}, which is not {FileName}: {fault ?? "it is missing"}.");
        }

        string cached = Path.Combine(sources.CacheFolder, FileName);
        string? failure = null;
        byte[]? bundle = ReadOrPassOver(sources.FaceBundleBesideCheckout, report)
            ?? ReadOrPassOver(cached, report)
            ?? Download(sources.FaceBundleAddress, cached, out failure);
        missing = failure ?? "";
        return bundle;
    }

    private static byte[]? ReadOrPassOver(string file, Action<string> report)
    {
        byte[]? bundle = Bundle.Read(file, out string? fault);
        if (fault is not null)
        {
            report($"{fault}, so it is passed over.");
        }

        return bundle;
    }

    internal static byte[] Extract(byte[] bundle, string name)
    {
        using var zip = new ZipArchive(new MemoryStream(bundle));
        ZipArchiveEntry entry = zip.GetEntry(name)!;
        byte[] bytes = new byte[entry.Length];
        entry.Open().ReadExactly(bytes);
        return bytes;
    }

    // Bounded, so that a set-up without a network goes on soon.
    private static byte[]? Download(Uri address, string cached, out string? failure)
    {
        using var client = new HttpClient(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(10) })
        {
            Timeout = TimeSpan.FromMinutes(2),
            MaxResponseContentBufferSize = Bundle.Bytes,
        };
        try
        {
            byte[] bytes = client.GetByteArrayAsync(address).GetAwaiter().GetResult();
            if (!Bundle.Matches(bytes))
            {
                failure = $"{address} gave a file whose SHA-256 is not that of {FileName}, so it was not kept";
                return null;
            }

            PinnedFile.Keep(cached, bytes);
            failure = null;
            return bytes;
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            failure = $"{FileName} could not be fetched from {address} ({error.Message.TrimEnd('.')})";
            return null;
        }
    }
}
