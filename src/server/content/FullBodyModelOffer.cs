using Velto.Engine;

namespace Velto.Server;

/// <summary>Offers the full-body pose model while one lies in the data folder. Clients get it with every byte XORed with a key.</summary>
internal sealed class FullBodyModelOffer(ServerContext server) : IEndpointGroup
{
    // Far above what a pose network weighs, and what the server can hold twice while it masks one.
    private const long MaxModelBytes = 512 << 20;

    private readonly Lock _lock = new();
    private string? _maskedFrom;
    private string? _said;

    private string MaskedFile => Path.ChangeExtension(server.Folders.FullBodyModel, ".masked");

    public void Map(Routes routes)
    {
        server.FullBodyModel = Describe;
        server.Files.Missed += () => Describe();
    }

    private object? Describe()
    {
        lock (_lock)
        {
            try
            {
                return File.Exists(server.Folders.FullBodyModel) ? Offer() : null;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                SayOnce($"{failure.Message} No full-body model is offered until it is a readable model file.");
                return null;
            }
        }
    }

    /// <exception cref="IOException">The file is no regular file, too large, or changing while it is read.</exception>
    private object Offer()
    {
        byte key = server.Options.FullBodyModelKey;
        if (server.Files.Sha256(server.Folders.FullBodyModel, MaxModelBytes) is var source && source != _maskedFrom)
        {
            byte[] model = RegularFile.ReadAll(server.Folders.FullBodyModel, MaxModelBytes);
            SafeFile.Write(MaskedFile, Array.ConvertAll(model, each => (byte)(each ^ key)));
            _maskedFrom = source;
        }

        _said = null;
        return new { secret_key = $"{key}", model_file_url = server.Files.Publish(MaskedFile), sha256 = server.Files.Sha256(MaskedFile) };
    }

    private void SayOnce(string line)
    {
        if (line != _said)
        {
            _said = line;
            server.Terminal.WriteLine(line);
        }
    }
}
