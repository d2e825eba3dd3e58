using System.Security.Cryptography;
using System.Text.Json;

namespace Velto.Journeys;

/// <summary>What the app keeps in its data folder, looked at from outside.</summary>
internal static class Stores
{
    /// <summary>The avatars that the app has downloaded.</summary>
    public static string Downloads(string dataFolder) => Path.Combine(dataFolder, "App-HostClient", "Cache", "Download");

    /// <summary>
    /// Every file with a hash of its content. Left out are the locks, which hold nothing, and the database's log and index, which a
    /// start that fails may leave empty beside it.
    /// </summary>
    public static Dictionary<string, string> Contents(string dataFolder) => Directory
        .GetFiles(dataFolder, "*", SearchOption.AllDirectories)
        .Where(path => Path.GetFileName(path) is not ("app.lock" or "server.lock" or "filler" or "velto.db-wal" or "velto.db-shm"))
        .ToDictionary(path => Path.GetRelativePath(dataFolder, path), Hash);

    /// <summary>The downloaded models whose file names begin with the name; the server adds a mark of its own after it.</summary>
    public static string[] DownloadedModels(string dataFolder, string name) =>
        Directory.Exists(Downloads(dataFolder)) ? Directory.GetFiles(Downloads(dataFolder), name + "*.vrm") : [];

    /// <summary>Fails unless each store that the app reads at its start is whole.</summary>
    public static void AssertReadable(string dataFolder)
    {
        foreach (string store in new[] { "preferences.json", "server/ports.json" }.Select(name => Path.Combine(dataFolder, name)).Where(File.Exists))
        {
            using JsonDocument parsed = JsonDocument.Parse(File.ReadAllBytes(store));
        }
    }

    /// <summary>Fails unless each downloaded model is whole: the same as one that the server has built in.</summary>
    public static void AssertWholeDownloads(string dataFolder)
    {
        string folder = Downloads(dataFolder);
        HashSet<string> whole = [.. Directory.GetFiles(Path.Combine(ProjectFolders.Content, "server", "characters"), "*.vrm").Select(Hash)];
        foreach (string file in Directory.Exists(folder) ? Directory.GetFiles(folder, "*.vrm") : [])
        {
            Assert.True(whole.Contains(Hash(file)), $"{file} is not a whole model.");
        }
    }

    private static string Hash(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
}
