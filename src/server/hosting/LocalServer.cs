using System.Net;
using System.Net.Sockets;
using System.Text;
using Microsoft.Data.Sqlite;
using Velto.Engine;

namespace Velto.Server;

/// <summary>The app's whole back end on real sockets: accounts, signalling, tracking and content.</summary>
public sealed class LocalServer : IDisposable
{
    private const int PortAttempts = 5;

    private readonly ServerOptions _options;
    private ServerRun? _run;
    private FileStream? _claim;
    private ServerAddresses? _addresses;

    private LocalServer(ServerOptions options)
    {
        _options = options;
        Folders = new ServerFolders(options.DataFolder);
        Sms = new SmsInbox(Folders.SmsInbox, options.Terminal, options.Clock);
        Faults = new Faults(() => Run);
    }

    public ServerFolders Folders { get; }

    public SmsInbox Sms { get; }

    public Faults Faults { get; }

    /// <summary>The addresses as of the last start; they stay readable while the server is stopped.</summary>
    public ServerAddresses Addresses => _addresses!;

    public bool IsRunning => _run is not null;

    internal ServerRun Run => _run ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>Returns once the server answers.</summary>
    /// <exception cref="ServerStartException">An option is wrong, a port is taken or the data folder is unusable.</exception>
    public static LocalServer Start(ServerOptions options)
    {
        Validate(options);
        var server = new LocalServer(options);
        server.Restart();
        return server;
    }

    /// <summary>Starts again on the same ports and data, stopping first where needed. Lives that were running are lost.</summary>
    public void Restart()
    {
        Stop();
        try
        {
            Folders.Create();

            // Another copy on the same folder would choose ports of its own and store them over ours.
            _claim = FileLock.Take(Folders.Lock);
            StartOnFreePorts();
        }
        catch (IOException failure) when (_claim is null && FileLock.IsHeldElsewhere(failure))
        {
            Stop();
            string message = $"Another copy of Velto runs a server on {Folders.Root}; stop it, or give this one its own --data-dir.";
            throw new ServerStartException(message, failure);
        }
        catch (Exception failure) when (failure is IOException or SocketException or SqliteException or UnauthorizedAccessException)
        {
            Stop();
            string why = IsFull(Folders.Root) ? $"its disk is full ({failure.Message})" : failure.Message;
            throw new ServerStartException($"The server cannot start in {Folders.Root}: {why}", failure);
        }
    }

    /// <summary>
    /// Another program can take a port between its choice and our bind. No client knows a port chosen in this start yet,
    /// so those are chosen again; a stored port that is taken stays an error.
    /// </summary>
    private void StartOnFreePorts()
    {
        for (int attempt = 1; ; attempt++)
        {
            var run = new ServerRun(new ServerContext(_options, Folders, Sms, Faults));
            _run = run;
            try
            {
                RunDetached(() => run.StartAsync(EndpointGroups.Create(run.Context)));
                _addresses = run.Context.Addresses;
                return;
            }
            catch (Exception failure) when (failure is IOException or SocketException && attempt < PortAttempts && run.Context.Ports.ChoseAny)
            {
                StopRun();
                run.Context.Ports.ForgetChosen();
            }
        }
    }

    /// <summary>Cuts every connection at once and frees the ports.</summary>
    public void Stop()
    {
        StopRun();
        Interlocked.Exchange(ref _claim, null)?.Dispose();
    }

    private void StopRun()
    {
        if (Interlocked.Exchange(ref _run, null) is { } run)
        {
            RunDetached(() => run.DisposeAsync().AsTask());
        }
    }

    /// <summary>Sets what the version check answers until the server stops; null, as at first, offers nothing.</summary>
    public void OfferUpgrade(UpgradeOffer? offer) => Run.Group<UpgradeEndpoint>().Offer = offer;

    /// <summary>Hands out a file of this computer, and returns its address.</summary>
    public string Publish(string path) => Run.Context.Files.Publish(path);

    /// <summary>Stores an object in the bucket.</summary>
    public void PutObject(string key, byte[] bytes) => Run.Context.Objects.Put(key, bytes);

    /// <summary>Makes a temporary key pair and token for the bucket.</summary>
    public StorageCredentials IssueStorageCredentials() => Run.Context.Objects.Keys.Issue();

    /// <summary>The id of the user's running live, or 0.</summary>
    public long LiveOf(int userId) => Run.Group<SignallingEndpoint>().Lives.Of(userId)?.Id ?? 0;

    /// <summary>
    /// Sends viewers' messages to everyone who follows a room's feed, and returns how many do. Several at once go as one compressed bundle.
    /// </summary>
    public int Announce(int roomId, params RoomMessage[] messages) => Run.Group<DanmakuEndpoints>().Rooms.Announce(roomId, messages);

    public void Dispose() => Stop();

    private static void Validate(ServerOptions options)
    {
        if (Encoding.UTF8.GetByteCount(options.EncryptKey) is not (16 or 24 or 32))
        {
            throw new ServerStartException("The request encryption key must be 16, 24 or 32 bytes long.");
        }

        if (!IPAddress.IsLoopback(options.ListenAddress) && options.Certificate is null)
        {
            throw new ServerStartException($"Listening on {options.ListenAddress} needs a TLS certificate.");
        }
    }

    /// <summary>A full disk makes the database speak of an input or output error, which would send the user looking for a fault.</summary>
    private static bool IsFull(string folder)
    {
        try
        {
            return new DriveInfo(folder).AvailableFreeSpace == 0;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // The caller may be the engine's thread, whose continuations only run between frames.
    private static void RunDetached(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();
}
