using System.Diagnostics;

namespace Velto.Testing;

/// <summary>What a careless user or a stranger can leave in a folder where a file is expected.</summary>
public static class OddFiles
{
    public const string ZeroDevice = "link to /dev/zero";
    public const string NamedPipe = "named pipe";
    public const string Folder = "folder";
    public const string DanglingLink = "dangling link";

    /// <summary>A file of the given size that takes no room on the disk.</summary>
    public static string Sparse(long bytes) => $"sparse file of {bytes} bytes";

    /// <summary>Makes <paramref name="kind"/> at <paramref name="path"/>: one of the names above.</summary>
    public static string Make(string path, string kind)
    {
        switch (kind)
        {
            case ZeroDevice:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case NamedPipe:
                using (Process mkfifo = Process.Start("mkfifo", [path]))
                {
                    mkfifo.WaitForExit();
                }

                break;
            case Folder:
                Directory.CreateDirectory(path);
                break;
            case DanglingLink:
                File.CreateSymbolicLink(path, path + ".gone");
                break;
            default:
                using (FileStream sparse = File.Create(path))
                {
                    sparse.SetLength(long.Parse(kind.Split(' ')[3], System.Globalization.CultureInfo.InvariantCulture));
                }

                break;
        }

        return path;
    }
}
