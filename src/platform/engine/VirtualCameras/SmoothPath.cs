namespace Velto.Engine;

/// <summary>A smooth curve through points in its object's space. A place on it is a length from the first point.</summary>
public sealed class SmoothPath : Component
{
    private const int StepsPerSpan = 16;

    /// <summary>The length travelled at each step along the curve.</summary>
    private float[] _distances = [0];

    public IReadOnlyList<Vector3> Waypoints { get; private set; } = [];

    /// <summary>Whether the last point leads back to the first.</summary>
    public bool IsLooped { get; private set; }

    public float Length => _distances[^1];

    public void SetWaypoints(IEnumerable<Vector3> waypoints, bool isLooped)
    {
        (Waypoints, IsLooped) = ([.. waypoints], isLooped);
        int spans = Waypoints.Count < 2 ? 0 : Waypoints.Count - (isLooped ? 0 : 1);
        _distances = new float[spans * StepsPerSpan + 1];
        for (int step = 1; step < _distances.Length; step++)
        {
            _distances[step] = _distances[step - 1] + Vector3.Distance(AtStep(step - 1), AtStep(step));
        }
    }

    /// <summary>Brings a length onto the path: round and round a loop, and no further than the ends of an open path.</summary>
    public float Limit(float distance) => IsLooped && Length > 0 ? Maths.Repeat(distance, Length) : Maths.Clamp(distance, 0, Length);

    /// <summary>In the world.</summary>
    public Vector3 PositionAt(float distance) => Transform.TransformPoint(AtStep(StepAt(distance)));

    /// <summary>The way that the path leads there, in the world; zero for a path of one point.</summary>
    public Vector3 DirectionAt(float distance)
    {
        float step = StepAt(distance);
        return Transform.TransformVector(AtStep(step + 0.5f) - AtStep(step - 0.5f)).Normalized;
    }

    private float StepAt(float distance)
    {
        distance = Limit(distance);
        int found = Array.BinarySearch(_distances, distance);
        int next = ~found;
        return found >= 0 ? found
            : next > 0 && next < _distances.Length ? next - 1 + Maths.InverseLerp(_distances[next - 1], _distances[next], distance)
            : 0;
    }

    // A Catmull-Rom spline.
    private Vector3 AtStep(float step)
    {
        int span = (int)MathF.Floor(step / StepsPerSpan);
        float t = step / StepsPerSpan - span;
        (Vector3 before, Vector3 from, Vector3 to, Vector3 after) = (Point(span - 1), Point(span), Point(span + 1), Point(span + 2));
        return from + t / 2 * (to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }

    private Vector3 Point(int index)
    {
        int count = Waypoints.Count;
        return count == 0 ? Vector3.Zero : Waypoints[IsLooped ? (index + 2 * count) % count : Math.Clamp(index, 0, count - 1)];
    }
}
