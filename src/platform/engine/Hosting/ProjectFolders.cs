namespace Velto.Engine;

/// <summary>The folders of the checkout that the running program was built in.</summary>
public static class ProjectFolders
{
    public static string Root { get; } = FindRoot();

    public static string Artifacts => Path.Combine(Root, "artifacts");

    /// <summary>What the content tool makes: "resources" for the app and "server" for the local server.</summary>
    public static string Content => Path.Combine(Artifacts, "content");

    public static string Models => Path.Combine(Artifacts, "models");

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Velto.slnx")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
