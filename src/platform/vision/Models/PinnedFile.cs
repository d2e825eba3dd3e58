namespace Velto.Vision;

/// <summary>A published file that is taken only with the exact content that we know.</summary>
internal sealed record PinnedFile(string Sha256)
{
    public bool Matches(byte[] bytes) => ModelFolder.Hash(bytes) == Sha256;

    /// <summary>The file's bytes, or null when it is absent or something else.</summary>
    public byte[]? Read(string file) => File.Exists(file) && File.ReadAllBytes(file) is var bytes && Matches(bytes) ? bytes : null;

    /// <summary>Renames the file into place, so that a set-up in another checkout never reads half of it.</summary>
    public static void Keep(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string partial = $"{file}.{Guid.NewGuid():N}";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
    }
}
