using System.IO.Compression;

namespace Velto.Media;

/// <summary>Zips a file or folder on a worker thread and sends it to the server with the user's words.</summary>
public static class FeedbackUploader
{
    public const int Success = 0;
    public const int Failure = -1;

    private static readonly Lock Gate = new();
    private static readonly Queue<(int Result, string Text)> Unheard = new();
    private static Action<int, string>? _listener;
    private static Connection? _connection;
    private static string _attributes = "{}";

    /// <summary>Where uploads go unless the start names another host or port.</summary>
    public static string DefaultEndpoint { get; set; } = "";

    /// <summary>The server takes a user's log only from a device that has signed in as that user.</summary>
    public static string DeviceId { get; set; } = "";

    public static void feedback_init(string token, string host, int port, bool isDebug)
    {
        var address = new UriBuilder(DefaultEndpoint);
        address.Host = host.Length > 0 ? host : address.Host;
        address.Port = port >= 0 ? port : address.Port;
        _connection = new Connection(address.ToString(), token, isDebug);
    }

    /// <summary>An upload under way finishes, but its result is dropped.</summary>
    public static void feedback_destroy()
    {
        lock (Gate)
        {
            (_connection, _listener) = (null, null);
            Unheard.Clear();
        }
    }

    /// <summary>Replaces the attributes. Their "userId" tells the server whose log it is.</summary>
    public static void set_common_attrs(string json) => _attributes = json;

    public static void send_feedback(string title, string content, string filePath, string liveId)
    {
        Connection? connection = _connection;
        string userId = Json.TryRead<Dictionary<string, object>>(_attributes)?.GetValueOrDefault("userId")?.ToString() ?? "";
        WebForm form = new WebForm().AddField("userId", userId).AddField("device", DeviceId).AddField("attributes", _attributes)
            .AddField("title", title).AddField("content", content).AddField("liveId", liveId);
        _ = Task.Run(async () => Tell(connection, connection is null ? (Failure, "The uploader is not started.") : await Upload(connection, form, filePath)));
    }

    /// <summary>A result that came before anyone listened is delivered now.</summary>
    public static void subscribe_feedback_result(Action<int, string> listener)
    {
        _listener = listener;
        _ = Task.Run(DeliverResults);
    }

    private static async Task<(int, string)> Upload(Connection connection, WebForm form, string path)
    {
        try
        {
            form.AddFile("file", Zip(path), "log.zip", "application/zip");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return (Failure, failure.Message);
        }

        using WebRequest request = WebRequest.Post(connection.Url, form).SetHeader("token", connection.Token);
        await request.SendAsync();
        if (connection.IsDebug)
        {
            Log.Info($"Feedback upload: {request.Result} {request.StatusCode}");
        }

        Answer? answer = Json.TryRead<Answer>(request.Text);
        return (answer?.status == "ok" ? Success : Failure, answer?.message ?? request.Error);
    }

    private static byte[] Zip(string path)
    {
        FileLog.FLogFlush();
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (string file in File.Exists(path) ? [path] : Directory.GetFiles(path))
            {
                // The log that is being written is the one that matters most.
                using var source = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                using Stream entry = archive.CreateEntry(Path.GetFileName(file)).Open();
                source.CopyTo(entry);
            }
        }

        return bytes.ToArray();
    }

    private static void Tell(Connection? sender, (int, string) result)
    {
        lock (Gate)
        {
            if (sender is null || _connection is not null)
            {
                Unheard.Enqueue(result);
            }
        }

        DeliverResults();
    }

    private static void DeliverResults()
    {
        lock (Gate)
        {
            while (_listener is { } listener && Unheard.TryDequeue(out (int Result, string Text) next))
            {
                Log.Guard(() => listener(next.Result, next.Text));
            }
        }
    }

    private sealed record Connection(string Url, string Token, bool IsDebug);

    private sealed record Answer(string? status, string? message);
}
