using System.Text;

namespace Velto.Drive;

/// <summary>What the strict motion reader and its tables share.</summary>
internal static class Tools
{
    public const float MmdMathConstEps = 1e-7f;

    public static Encoding JapaneseEncoding => ShiftJis.Encoding;
}
