using System.Security.Cryptography;
using Velto.Engine;
using Velto.Vrm;

namespace Velto.Server;

/// <summary>The files that a portrait drawing makes on its way: the model's private copy and the picture as it is written.</summary>
internal static class PortraitFiles
{
    /// <summary>
    /// Copies the model, up to the importer's limit, into a file of the server's own that the drawing is given, and tells
    /// whether the copy is the content that was hashed. Hashing again after drawing could not tell what the drawing read
    /// from a file that changed on the way, nor keep a link or a pipe from being handed over; a private copy is drawn from
    /// exactly the bytes hashed, and nothing else can change it.
    /// </summary>
    /// <exception cref="IOException">The model cannot be read for another reason than being gone, or the copy not written.</exception>
    public static bool TryCopy(string model, string hash, string copy)
    {
        FileStream source;
        long length;
        try
        {
            source = RegularFile.Open(model, VrmImporter.MaxFileBytes, out length);
        }
        catch (FileNotFoundException)
        {
            return false;
        }

        using (source)
        using (var sha256 = SHA256.Create())
        {
            try
            {
                using var target = new FileStream(copy, FileMode.CreateNew, FileAccess.Write);
                using var hashing = new CryptoStream(target, sha256, CryptoStreamMode.Write);
                RegularFile.Copy(source, length, hashing);
            }
            catch (EndOfStreamException)
            {
                return false;
            }

            return Convert.ToHexStringLower(sha256.Hash!) == hash;
        }
    }

    /// <summary>
    /// Removes what a server that was killed left behind while it wrote: the drawings' pictures and copies of models, and
    /// the files that <see cref="SafeFile"/> writes first. Each has a GUID in its name, which no kept file has. No other
    /// server runs on this folder, since the lock is taken first.
    /// </summary>
    public static void ClearLeftovers(string thumbnails)
    {
        var everywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            IgnoreInaccessible = true,
            AttributesToSkip = FileAttributes.ReparsePoint,
        };
        try
        {
            var leftovers = Directory.Exists(thumbnails) ? Directory.GetFiles(thumbnails, "*", everywhere) : [];
            foreach (string leftover in leftovers.Where(path => Path.GetFileName(path).Split('.').Any(IsGuid)))
            {
                File.Delete(leftover);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // What stays is tried again at the next start, and stands in nobody's way meanwhile.
        }
    }

    private static bool IsGuid(string part) => part.Length == 32 && Guid.TryParseExact(part, "N", out _);

    public static void DeleteIfThere(string path)
    {
        try
        {
            // A drawing given up before its turn made no folder, and deleting in a missing folder throws.
            if (File.Exists(path))
            {
                File.Delete(path);
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The next start clears it.
        }
    }
}
