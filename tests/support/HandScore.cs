namespace Velto.Testing;

/// <summary>A hand that a packet carries, in fractions of the picture: its palm centre, the corners of the box around its points, and its gesture code.</summary>
public readonly record struct SentHand(Vector2 At, Vector2 Low, Vector2 High, int Code)
{
    /// <summary>A hand whose box is a palm's width about its palm centre.</summary>
    public SentHand(Vector2 at, int code)
        : this(at, at - new Vector2(0.05f, 0.04f), at + new Vector2(0.05f, 0.04f), code)
    {
    }
}

/// <summary>Tallies how many labelled hands the packets carried and how right their gesture codes were.</summary>
/// <param name="codeOf">The gesture code of a shape's name.</param>
public sealed class HandScore(Func<string, int> codeOf)
{
    /// <summary>
    /// How far in pixels a labelled palm may be from a sent palm, or from the box around the sent hand's points, and still be
    /// that hand. The first is about a palm's width; the second allows for big hands, whose palm centre is harder to judge by eye.
    /// </summary>
    public const float Reach = 60, BoxReach = 16;

    private static readonly Vector2 PictureSize = new(Selfies.Width, Selfies.Height);

    public int Visible { get; private set; }

    public int Found { get; private set; }

    /// <summary>Labelled hands whose shape is a gesture, or that show one together with the other hand.</summary>
    public int Shaped { get; private set; }

    public int ShapedRight { get; private set; }

    /// <summary>The non-zero codes that are scored: not those sent for a hand whose shape cannot be told.</summary>
    public int Codes { get; private set; }

    public int CodesRight { get; private set; }

    public List<(int Frame, Vector2 At)> Lost { get; } = [];

    /// <summary>Sent hands too far from every labelled hand, which may be a lost hand sent in the wrong place.</summary>
    public List<(int Frame, Vector2 At)> Strays { get; } = [];

    public List<(int Frame, Vector2 At, int Code, string Wanted)> WrongCodes { get; } = [];

    public double HandRecall => Visible == 0 ? 1 : (double)Found / Visible;

    public double GestureRecall => Shaped == 0 ? 1 : (double)ShapedRight / Shaped;

    /// <summary>1 when no code was sent at all, since no code was wrong.</summary>
    public double GesturePrecision => Codes == 0 ? 1 : (double)CodesRight / Codes;

    public void Add(LabelledFrame frame, IReadOnlyList<SentHand> sent)
    {
        int?[] matchOf = Match(frame.Hands, sent);
        for (int i = 0; i < frame.Hands.Count; i++)
        {
            CountHand(frame, frame.Hands[i], matchOf[i] is { } j ? sent[j] : null);
        }

        foreach (SentHand stray in sent.Where((_, j) => !matchOf.Contains(j)))
        {
            Strays.Add((frame.Number, stray.At));
            if (stray.Code != 0)
            {
                Codes++;
                WrongCodes.Add((frame.Number, stray.At, stray.Code, "no hand"));
            }
        }
    }

    private void CountHand(LabelledFrame frame, LabelledHand hand, SentHand? sent)
    {
        Visible++;
        if (sent is null)
        {
            Lost.Add((frame.Number, hand.At));
        }

        Found += sent is null ? 0 : 1;
        int[] right = [.. new[] { IsGesture(hand.Shape) ? hand.Shape : null, frame.Together }.OfType<string>().Select(codeOf)];
        int code = sent?.Code ?? 0;
        if (right.Length > 0)
        {
            Shaped++;
            ShapedRight += right.Contains(code) ? 1 : 0;
        }

        if (code == 0 || (hand.Shape is null && frame.Together is null))
        {
            return;
        }

        Codes++;
        CodesRight += right.Contains(code) ? 1 : 0;
        if (!right.Contains(code))
        {
            WrongCodes.Add((frame.Number, hand.At, code, frame.Together ?? hand.Shape!));
        }
    }

    private static bool IsGesture(string? shape) => shape is not (null or HandLabels.NoShape);

    /// <summary>
    /// Pairs labelled hands with sent ones, each used once: as many pairs as can be made within reach, and of those the
    /// pairing whose distances add up least. Taking the nearest pair first could leave a hand that only one sent hand
    /// reaches without it, as where two palms press together.
    /// </summary>
    private static int?[] Match(IReadOnlyList<LabelledHand> hands, IReadOnlyList<SentHand> sent)
    {
        float?[,] distance = new float?[hands.Count, sent.Count];
        for (int i = 0; i < hands.Count; i++)
        {
            for (int j = 0; j < sent.Count; j++)
            {
                float apart = Vector2.Distance(hands[i].At * PictureSize, sent[j].At * PictureSize);
                distance[i, j] = apart <= Reach || OutsideBox(hands[i].At, sent[j]) <= BoxReach ? apart : null;
            }
        }

        return Best(distance, new int?[hands.Count], 0, new bool[sent.Count]).MatchOf;
    }

    /// <summary>The best pairing of the labelled hands from <paramref name="i"/> on; a frame holds a few hands at most.</summary>
    private static (int Pairs, float Total, int?[] MatchOf) Best(float?[,] distance, int?[] matchOf, int i, bool[] used)
    {
        if (i == matchOf.Length)
        {
            return (matchOf.Count(j => j is not null), 0, (int?[])matchOf.Clone());
        }

        var best = Best(distance, matchOf, i + 1, used);
        for (int j = 0; j < used.Length; j++)
        {
            if (used[j] || distance[i, j] is not { } apart)
            {
                continue;
            }

            (used[j], matchOf[i]) = (true, j);
            var paired = Best(distance, matchOf, i + 1, used);
            (used[j], matchOf[i]) = (false, null);
            if (paired.Pairs > best.Pairs || (paired.Pairs == best.Pairs && paired.Total + apart < best.Total))
            {
                best = paired with { Total = paired.Total + apart };
            }
        }

        return best;
    }

    private static float OutsideBox(Vector2 at, SentHand hand) =>
        (Vector2.Max(Vector2.Zero, Vector2.Max(hand.Low - at, at - hand.High)) * PictureSize).Length();
}
