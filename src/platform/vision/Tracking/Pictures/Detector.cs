namespace Velto.Vision;

/// <summary>Something that a detector found: its box and key points, in pixels of the picture.</summary>
internal sealed record Detection(Vector2 Centre, float Size, Vector2[] KeyPoints);

/// <summary>Finds faces, palms or people with a network that scores a fixed grid of anchors.</summary>
internal sealed class Detector
{
    private const float SameThingOverlap = 0.3f;

    private readonly NetworkRunner _runner;
    private readonly Vector2[] _anchors;
    private readonly float _black;

    /// <summary>The network's colours start at <paramref name="black"/>; each grid has a number of anchors in every cell.</summary>
    public Detector(NeuralNetwork network, float black, params (int CellSize, int Anchors)[] grids)
    {
        _runner = new NetworkRunner(network);
        _black = black;
        _anchors = [.. grids.SelectMany(grid => Anchors(_runner.Side / grid.CellSize, grid.CellSize, grid.Anchors))];
    }

    private sealed record Candidate(float Score, Vector2[] Points)
    {
        public Vector2 Centre => Points[0];

        public Vector2 Extent => Points[1];
    }

    /// <summary>What the crop shows, the surest first.</summary>
    public List<Detection> Find(Picture picture, Crop crop)
    {
        _runner.Run(picture, crop, _black);
        float[] logits = _runner.Output(1);
        List<Candidate> candidates = [.. Enumerable.Range(0, logits.Length).Where(i => logits[i] >= 0).Select(Decode)];
        List<Detection> found = [];
        while (candidates.MaxBy(candidate => candidate.Score) is { } best)
        {
            Candidate[] same = [.. candidates.Where(other => ReferenceEquals(other, best) || Overlap(best, other) > SameThingOverlap)];
            candidates.RemoveAll(same.Contains);
            found.Add(Average(same, crop));
        }

        return found;
    }

    private static IEnumerable<Vector2> Anchors(int cells, int cellSize, int count) =>
        Enumerable.Range(0, cells * cells * count).Select(i => new Vector2(i / count % cells + 0.5f, i / count / cells + 0.5f) * cellSize);

    /// <summary>A row holds the box's centre, its extent and the key points; all but the extent are offsets from the anchor.</summary>
    private Candidate Decode(int anchor)
    {
        int length = _runner.Output(0).Length / _anchors.Length;
        IEnumerable<Vector2> row = _runner.Output(0)[(anchor * length)..((anchor + 1) * length)].Chunk(2).Select(pair => new Vector2(pair));
        Vector2[] points = [.. row.Select((point, i) => (i == 1 ? point : point + _anchors[anchor]) / _runner.Side)];
        return new Candidate(LandmarkMaths.Sigmoid(_runner.Output(1)[anchor]), points);
    }

    private static float Overlap(Candidate a, Candidate b)
    {
        Vector2 least = Vector2.Max(a.Centre - a.Extent / 2, b.Centre - b.Extent / 2);
        Vector2 shared = Vector2.Max(Vector2.Min(a.Centre + a.Extent / 2, b.Centre + b.Extent / 2) - least, Vector2.Zero);
        return shared.X * shared.Y / (a.Extent.X * a.Extent.Y + b.Extent.X * b.Extent.Y - shared.X * shared.Y);
    }

    private static Detection Average(Candidate[] same, Crop crop)
    {
        float total = same.Sum(candidate => candidate.Score);
        Vector2 Mean(int point) => same.Aggregate(Vector2.Zero, (sum, each) => sum + each.Points[point] * each.Score) / total;

        Vector2[] points = [.. same[0].Points.Select((_, i) => Mean(i))];
        float size = Math.Max(points[1].X, points[1].Y) * crop.Size;
        return new Detection(crop.ToPicture(points[0]), size, [.. points[2..].Select(crop.ToPicture)]);
    }
}
