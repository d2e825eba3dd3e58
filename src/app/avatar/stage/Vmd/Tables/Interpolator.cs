namespace Velto.Drive;

/// <summary>An easing curve from (0, 0) to (1, 1) with two control points, sampled ahead. At first it is a line.</summary>
public sealed class Interpolator
{
    public const int PresampleResolution = 32;

    private const int LastSample = PresampleResolution - 1;
    private const int MaxHalvings = 32;

    // The control points times three, as they appear in the cubic.
    private Vector2 _c0, _c1 = new(3, 3);

    /// <summary>Null while the curve is the straight line.</summary>
    private float[]? _presamples;

    public void SetC(float c0x, float c0y, float c1x, float c1y)
    {
        (_c0, _c1) = (3 * new Vector2(c0x, c0y), 3 * new Vector2(c1x, c1y));
        PreSample();
    }

    public Vector2 GetC(int i) => (i == 0 ? _c0 : _c1) / 3;

    public void PreSample()
    {
        bool isLinear = MathF.Abs(_c0.X - _c0.Y) < Tools.MmdMathConstEps && MathF.Abs(_c1.X - _c1.Y) < Tools.MmdMathConstEps;
        _presamples = isLinear ? null : [.. Enumerable.Range(0, PresampleResolution).Select(i => Interpolate((float)i / LastSample))];
    }

    /// <summary>The eased value for x in 0..1, from the samples.</summary>
    public float Calculate(float x)
    {
        if (_presamples is null)
        {
            return x;
        }

        float place = Maths.Clamp01(x) * LastSample;
        int i = (int)place;
        return i >= LastSample ? _presamples[LastSample] : float.Lerp(_presamples[i], _presamples[i + 1], place - i);
    }

    /// <summary>The exact value, found by halving.</summary>
    public float Interpolate(float x)
    {
        (float low, float high) = (0, 1);
        Vector2 point = default;
        for (int i = 0; i < MaxHalvings; i++)
        {
            float t = (low + high) / 2;
            point = new Vector2(t * t * t) + t * (1 - t) * ((1 - t) * _c0 + t * _c1);
            if (MathF.Abs(point.X - x) < Tools.MmdMathConstEps)
            {
                break;
            }

            (low, high) = point.X > x ? (low, t) : (t, high);
        }

        return point.Y;
    }
}
