namespace Velto.Server;

/// <summary>Appends records to a file, one to a line. A full file replaces its one predecessor, so the disk it takes is bounded.</summary>
internal static class JsonLines
{
    private const long FullBytes = 8 << 20;

    private static readonly Lock Writing = new();

    public static void Append(string path, params IEnumerable<object> records)
    {
        lock (Writing)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path) && new FileInfo(path).Length >= FullBytes)
            {
                File.Move(path, path + ".old", overwrite: true);
            }

            File.AppendAllLines(path, records.Select(Replies.ToJson));
        }
    }
}
