namespace Velto.Engine;

/// <summary>Finds where lines end: at spaces, and between Chinese characters as long as punctuation stays with its word.</summary>
internal static class LineBreaker
{
    private const string NeverFirst = "，。、；：！？）》」』】”’…％,.;:!?)]%";
    private const string NeverLast = "（《「『【“‘([";
    private const int FirstIdeographic = 0x2E80;

    // A label that is fitted to its text must not wrap over a rounding error.
    public const float Tolerance = 0.05f;

    /// <summary>The index after the last letter of the line that begins at <paramref name="start"/>.</summary>
    public static int LineEnd(List<Letter> letters, int start, float width)
    {
        float used = 0;
        int lastChance = start;
        for (int i = start; i < letters.Count; i++)
        {
            int character = letters[i].Character;
            if (character == '\n')
            {
                return i + 1;
            }

            if (i > start && CanBreak(letters[i - 1].Character, character))
            {
                lastChance = i;
            }

            used += letters[i].Advance;
            if (used > width + Tolerance && i > start && character != ' ')
            {
                return lastChance > start ? lastChance : i;
            }
        }

        return letters.Count;
    }

    private static bool CanBreak(int before, int after) =>
        after != ' ' && !IsIn(NeverFirst, after) && !IsIn(NeverLast, before)
        && (before is ' ' or '/' or '-' || before >= FirstIdeographic || after >= FirstIdeographic);

    private static bool IsIn(string characters, int character) => character <= char.MaxValue && characters.Contains((char)character);
}
