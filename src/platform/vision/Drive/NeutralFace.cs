namespace Velto.Vision;

/// <summary>The scores of one person's face at rest, which are taken off what is tracked.</summary>
public sealed class NeutralFace
{
    /// <summary>Takes the 52 values of an earlier <see cref="Scores"/>.</summary>
    public NeutralFace(IEnumerable<float> scores)
    {
        Scores = [.. scores];
        if (Scores.Count != TrackedFace.ScoreCount || !Scores.All(score => score is >= 0 and <= 1))
        {
            throw new ArgumentException($"A neutral face is {TrackedFace.ScoreCount} scores from 0 to 1.", nameof(scores));
        }
    }

    public IReadOnlyList<float> Scores { get; }
}
