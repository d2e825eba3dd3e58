using System.Globalization;

namespace Velto.Drive;

/// <summary>Reads captured motions from text files, one frame of numbers per line.</summary>
public static class ZeroFileUtils
{
    private const string MotionHeader = "Frame Time:";

    private static readonly char[] Separators = [' ', '\t', '\n', '\r', '\f'];

    public static List<float[]> ParserMotion(string path) => [.. File.ReadLines(path).Select(ParseLine)];

    /// <summary>The frames that follow a BVH file's header.</summary>
    public static List<float[]> ParserBvh(string path) =>
        [.. File.ReadLines(path).SkipWhile(IsNoHeader).Where(IsNoHeader).Select(ParseLine)];

    private static bool IsNoHeader(string line) => !line.Contains(MotionHeader);

    private static float[] ParseLine(string line) =>
        [.. line.Split(Separators, StringSplitOptions.RemoveEmptyEntries).Select(text => float.Parse(text, CultureInfo.InvariantCulture))];
}
