namespace Velto.Drive;

/// <summary>A moving average of points.</summary>
public sealed class MeanFilter(int order) : MovingAverage<Vector3>(order)
{
    /// <summary>A separate filter for each of several points.</summary>
    public static MeanFilter[] Bank(int count, int order) => [.. Enumerable.Range(0, count).Select(_ => new MeanFilter(order))];

    protected override Vector3 Sum(Vector3 a, Vector3 b) => a + b;

    protected override Vector3 Divide(Vector3 sum, int count) => sum / count;
}
