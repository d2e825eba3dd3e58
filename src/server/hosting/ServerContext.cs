using System.Net;

namespace Velto.Server;

/// <summary>The stores and services of one run of the server, shared by its endpoint groups.</summary>
internal sealed class ServerContext : IDisposable
{
    private readonly ServerAddresses _addresses;

    public ServerContext(ServerOptions options, ServerFolders folders, SmsInbox sms, Faults faults)
    {
        (Options, Folders, Faults) = (options, folders, faults);
        Terminal = TextWriter.Synchronized(options.Terminal);
        Ports = new ServerPorts(folders.Ports, options.ListenAddress);
        _addresses = new ServerAddresses
        {
            Origin = $"{(options.Certificate is null ? "http" : "https")}://{HostAndPort("http")}",
            MediaSignal = HostAndPort("media"),
            ReliableUdp = HostAndPort("rudp"),
            Bucket = options.Bucket,
        };

        Database = new Database(folders.Database);
        Users = new UserStore(Database);
        Tokens = new TokenStore(Database, Clock);
        Codes = new CodeChecks(sms, Clock);
        Settings = new SettingsStore(Database);
        Files = new FileShelf(Origin);
        Uploads = new UploadStore(this);
        Portraits = new PortraitStudio(this);
        Characters = new CharacterCatalogue(this);
        Backgrounds = new BackgroundCatalogue(this);
        Objects = new ObjectStore(this);
    }

    public ServerOptions Options { get; }

    public ServerFolders Folders { get; }

    public Faults Faults { get; }

    public TextWriter Terminal { get; }

    public TimeProvider Clock => Options.Clock;

    public ServerPorts Ports { get; }

    public string Origin => _addresses.Origin;

    public ServerAddresses Addresses => _addresses with
    {
        DefaultBackground = Backgrounds.DefaultAddress,
        DefaultCover = Characters.DefaultCover,
    };

    public Database Database { get; }

    public UserStore Users { get; }

    public TokenStore Tokens { get; }

    public CodeChecks Codes { get; }

    public SettingsStore Settings { get; }

    public FileShelf Files { get; }

    public UploadStore Uploads { get; }

    public PortraitStudio Portraits { get; }

    public CharacterCatalogue Characters { get; }

    public BackgroundCatalogue Backgrounds { get; }

    public ObjectStore Objects { get; }

    /// <summary>The app modules that are switched on. A group that serves one adds its name while it is made.</summary>
    public List<string> Modules { get; } = [];

    /// <summary>Answers the full-body model's record (secret_key, model_file_url, sha256), or null while there is none.</summary>
    public Func<object?> FullBodyModel { get; set; } = () => null;

    /// <summary>The public address of a named port, which is chosen at its first use and then kept.</summary>
    public string HostAndPort(string portName)
    {
        int port = Ports.Get(portName);
        return Options.PublicHost is { } host ? $"{host}:{port}" : new IPEndPoint(Options.ListenAddress, port).ToString();
    }

    public void Dispose()
    {
        Portraits.Dispose();
        Database.Dispose();
    }
}
