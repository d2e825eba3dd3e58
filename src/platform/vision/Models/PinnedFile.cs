namespace Velto.Vision;

/// <summary>A published file that is taken only with the exact content that we know.</summary>
internal sealed record PinnedFile(string Sha256, long Bytes)
{
    public bool Matches(byte[] bytes) => bytes.Length == Bytes && ModelFolder.Hash(bytes) == Sha256;

    /// <summary>The file's bytes, or null when it is absent or something else.</summary>
    /// <param name="fault">Null where the file is absent or is this one; otherwise why it is not, in a line.</param>
    /// <remarks>The size is looked at before anything is read, so that a link to a device or a huge file costs nothing.</remarks>
    public byte[]? Read(string file, out string? fault)
    {
        fault = null;
        try
        {
            using FileStream stream = RegularFile.Open(file, long.MaxValue, out long length);
            if (length != Bytes)
            {
                fault = $"{file} is another file: it has {length} bytes, not {Bytes}";
                return null;
            }

            byte[] bytes = new byte[length];
            stream.ReadExactly(bytes);
            fault = Matches(bytes) ? null : $"{file} is damaged or another version: its SHA-256 is not the one expected";
            return fault is null ? bytes : null;
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            fault = failure.Message.TrimEnd('.');
            return null;
        }
    }

    /// <summary>Renames the file into place, so that a set-up in another checkout never reads half of it.</summary>
    public static void Keep(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        string partial = $"{file}.{Guid.NewGuid():N}";
        File.WriteAllBytes(partial, bytes);
        File.Move(partial, file, overwrite: true);
    }
}
