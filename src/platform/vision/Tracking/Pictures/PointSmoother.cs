namespace Velto.Vision;

/// <summary>Holds points still while they rest and lets them go when they move (a one-euro filter).</summary>
/// <param name="restingHertz">The cut-off frequency of a point at rest.</param>
/// <param name="hertzPerSpeed">What the cut-off rises by for each object size that the point covers in a second.</param>
internal sealed class PointSmoother(float restingHertz, float hertzPerSpeed)
{
    private const float SpeedHertz = 2;

    /// <summary>Depth is guessed rather than seen, so it needs calming more than the place in the picture does.</summary>
    private static readonly Vector3 Trust = new(1, 1, 0.35f);

    private Vector3[]? _points;
    private Vector3[] _velocities = [];

    public void Reset() => _points = null;

    public Vector3[] Smooth(Vector3[] points, float objectSize, float seconds)
    {
        if (_points is null)
        {
            _velocities = new Vector3[points.Length];
            return _points = points;
        }

        var smoothed = new Vector3[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 step = points[i] - _points[i];
            Vector3 velocity = step / (seconds * Math.Max(objectSize, 1));
            _velocities[i] = Vector3.Lerp(_velocities[i], velocity, Share(new Vector3(SpeedHertz), seconds));
            Vector3 hertz = Trust * (restingHertz + hertzPerSpeed * (_velocities[i] * Trust).Length());
            smoothed[i] = _points[i] + step * Share(hertz, seconds);
        }

        return _points = smoothed;
    }

    private static Vector3 Share(Vector3 hertz, float seconds)
    {
        Vector3 turns = MathF.Tau * seconds * hertz;
        return turns / (turns + Vector3.One);
    }
}
