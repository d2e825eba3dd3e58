namespace Velto.Server;

/// <summary>The layout of the server's part of the data folder.</summary>
public sealed class ServerFolders(string dataFolder)
{
    public string Root { get; } = Path.GetFullPath(Path.Combine(dataFolder, "server"));

    public string Ports => Path.Combine(Root, "ports.json");

    /// <summary>Held by the running server, so that a second one on the same folder stops before it touches anything.</summary>
    public string Lock => Path.Combine(Root, "server.lock");

    public string Database => Path.Combine(Root, "velto.db");

    public string SmsInbox => Path.Combine(Root, "sms.txt");

    /// <summary>Any VRM file put here joins the character list.</summary>
    public string Characters => Path.Combine(Root, "characters");

    public string FullBodyModel => Path.Combine(Root, "fullbody.onnx");

    public string Thumbnails => Path.Combine(Root, "thumbnails");

    public string Uploads => Path.Combine(Root, "uploads");

    public string Objects => Path.Combine(Root, "objects");

    /// <summary>The streams that were pushed to this server.</summary>
    public string Recordings => Path.Combine(Root, "recordings");

    /// <summary>Holds all that a user has reported, so that it goes with the account.</summary>
    public string User(int userId) => Path.Combine(Root, "users", $"{userId}");

    public string Feedback(int userId) => Path.Combine(User(userId), "feedback.jsonl");

    public string Analytics(int userId) => Path.Combine(User(userId), "analytics.jsonl");

    public string Logs(int userId) => Path.Combine(User(userId), "logs");

    internal void Create()
    {
        Directory.CreateDirectory(Characters);
        Directory.CreateDirectory(Uploads);
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
