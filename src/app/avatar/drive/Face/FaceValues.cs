using static Velto.Drive.BsIndex;

namespace Velto.Drive;

/// <summary>Operations on the values of a face frame, in <see cref="BsIndex"/> order.</summary>
public static class FaceValues
{
    public const float Centred = 0.5f;

    public static ReadOnlySpan<int> Blinks => [EyeBlinkLeft, EyeBlinkRight];

    public static ReadOnlySpan<int> Gaze => [RightEyeIris, LeftEyeIris, RightEyeIrisUD, LeftEyeIrisUD];

    /// <summary>No shape, and the eyes centred.</summary>
    public static float[] Neutral()
    {
        var values = new float[Count];
        Set(values, Gaze, Centred);
        return values;
    }

    public static void Set(Span<float> values, ReadOnlySpan<int> slots, float value)
    {
        foreach (int slot in slots)
        {
            values[slot] = value;
        }
    }

    /// <summary>Two sides closer than <paramref name="diff"/> take one value: the smaller while their mean is below the line.</summary>
    public static void Symmetrical(Span<float> values, int first, int second, float diff, float line)
    {
        (float a, float b) = (values[first], values[second]);
        if (MathF.Abs(a - b) < diff)
        {
            values[first] = values[second] = (a + b) * 0.5f < line ? MathF.Min(a, b) : MathF.Max(a, b);
        }
    }
}
