using System.Text;

namespace Velto.Base;

public static partial class FileUtils
{
    public static Encoding GetEncodingType(string path) => Sniff(File.ReadAllBytes(path));

    public static Encoding GetEncodingType(Stream stream)
    {
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return Sniff(bytes.ToArray());
    }

    /// <summary>Checks the shape of each sequence only. One that is cut off at the end fails the call.</summary>
    public static bool IsUTF8BytesWithoutBOM(byte[] bytes)
    {
        int continuations = 0;
        foreach (byte next in bytes)
        {
            int leadingOnes = byte.LeadingZeroCount((byte)~next);
            if (leadingOnes > 6 || (leadingOnes == 1) != (continuations > 0))
            {
                return false;
            }

            continuations = continuations > 0 ? continuations - 1 : Math.Max(leadingOnes - 1, 0);
        }

        return continuations == 0 ? true : throw new InvalidDataException("Unexpected byte format");
    }

    /// <summary>Writes the text again in another encoding, over the source when no destination is given.</summary>
    public static void ConvertFileEncoding(string source, string? destination, Encoding target) =>
        File.WriteAllText(string.IsNullOrEmpty(destination) ? source : destination, File.ReadAllText(source, GetEncodingType(source)), target);

    private static Encoding Sniff(byte[] bytes) => bytes switch
    {
        _ when IsUTF8BytesWithoutBOM(bytes) => Encoding.UTF8,
        [0xFE, 0xFF, ..] => Encoding.BigEndianUnicode,
        [0xFF, 0xFE, ..] => Encoding.Unicode,
        [0xEF, 0xBB, 0xBF, ..] => Encoding.UTF8,
        _ => Encoding.Default,
    };
}
