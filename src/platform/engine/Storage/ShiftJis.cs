using System.Text;

namespace Velto.Engine;

/// <summary>The Japanese code page 932, in which motion files name their bones.</summary>
public static class ShiftJis
{
    public static Encoding Encoding { get; } = CodePagesEncodingProvider.Instance.GetEncoding(932)!;

    /// <summary>The text in a field of fixed width. Whatever follows the first NUL is filler, and need not be text at all.</summary>
    public static string DecodeField(ReadOnlySpan<byte> field) =>
        Encoding.GetString(field.IndexOf((byte)0) is var end and >= 0 ? field[..end] : field);
}
