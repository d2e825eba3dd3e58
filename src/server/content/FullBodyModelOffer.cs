namespace Velto.Server;

/// <summary>Offers the full-body pose model while one lies in the data folder. Clients get it with every byte XORed with a key.</summary>
internal sealed class FullBodyModelOffer(ServerContext server) : IEndpointGroup
{
    private readonly Lock _lock = new();
    private string? _maskedFrom;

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
            if (!File.Exists(server.Folders.FullBodyModel))
            {
                return null;
            }

            byte key = server.Options.FullBodyModelKey;
            if (server.Files.Sha256(server.Folders.FullBodyModel) is var source && source != _maskedFrom)
            {
                SafeFile.Write(MaskedFile, Array.ConvertAll(File.ReadAllBytes(server.Folders.FullBodyModel), each => (byte)(each ^ key)));
                _maskedFrom = source;
            }

            return new { secret_key = $"{key}", model_file_url = server.Files.Publish(MaskedFile), sha256 = server.Files.Sha256(MaskedFile) };
        }
    }
}
