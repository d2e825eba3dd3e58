namespace Velto.Testing;

/// <summary>Where tests leave pictures and recordings for people to look at.</summary>
public static class Artifacts
{
    /// <summary>The full path of a file such as "screens/login.png". Its folder exists afterwards.</summary>
    public static string File(string name)
    {
        string path = Path.Combine(ProjectFolders.Artifacts, name);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
