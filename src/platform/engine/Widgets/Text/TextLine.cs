namespace Velto.Engine;

/// <summary>One line of a set text. A caret on it can stand at the source indexes from start to end.</summary>
public sealed record TextLine(IReadOnlyList<Letter> Letters, int Start, int End, float Left, float Width)
{
    /// <summary>Where a caret before the given source index stands.</summary>
    public float XOf(int index) => Left + Letters.Where(letter => letter.Index < index).Sum(letter => letter.Advance);

    public int IndexAt(float x)
    {
        foreach (Letter letter in Letters)
        {
            if (x < letter.X + letter.Advance / 2)
            {
                return Math.Min(letter.Index, End);
            }
        }

        return End;
    }
}
