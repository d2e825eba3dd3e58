namespace Velto.Testing;

/// <summary>Other people's avatars and clips, kept beside the checkout and never in it.</summary>
public static class Samples
{
    /// <summary>The full path of a sample such as "vrm/v0-zombie.vrm". Skips the calling test where it is absent.</summary>
    public static string File(string name)
    {
        string path = Path.GetFullPath(Path.Combine(ProjectFolders.Root, "..", "shared", "samples", name));

        // The test runner takes a failure whose message starts with this mark as a skip.
        return Path.Exists(path) ? path : throw new FileNotFoundException($"$XunitDynamicSkip$The sample {name} is not beside this checkout.");
    }
}
