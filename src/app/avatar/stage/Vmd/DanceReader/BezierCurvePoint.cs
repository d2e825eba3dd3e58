namespace Velto.Drive;

/// <summary>A control point of an easing curve that runs from (0, 0) to (127, 127).</summary>
public readonly record struct BezierCurvePoint(byte X, byte Y)
{
    private const float Full = 127;
    private const int MaxSteps = 15;
    private const float Tolerance = 1e-5f;

    /// <summary>The eased progress from one frame to another along the curve with these two points. It is not clamped.</summary>
    internal static float Ease(BezierCurvePoint[] curve, int currentFrame, int beginFrame, int endFrame)
    {
        float target = (float)((long)currentFrame - beginFrame) / ((long)endFrame - beginFrame);
        (float x1, float x2) = (curve[0].X / Full, curve[1].X / Full);

        // Halves its way to the parameter at which the curve's x is the target.
        float t = 0.5f, step = 0.25f;
        for (int i = 0; i < MaxSteps; i++, step /= 2)
        {
            float x = Cubic(t, x1, x2);
            if (MathF.Abs(x - target) < Tolerance)
            {
                break;
            }

            t += x > target ? -step : step;
        }

        return Cubic(t, curve[0].Y / Full, curve[1].Y / Full);
    }

    private static float Cubic(float t, float first, float second) => t * t * t + 3 * t * (1 - t) * ((1 - t) * first + t * second);
}
