/*
 * Each overload reduces its comparison to one bool and leaves the throwing to Check, which puts
 * both values in the message.
 */
namespace Velto.Testing;

/// <summary>Checks on values that rounding has touched.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float within = 1e-3f) =>
        Check(Vector3.Distance(expected, actual) <= within, expected, actual);

    public static void Equal(IEnumerable<float> expected, IEnumerable<float> actual)
    {
        (float[] wanted, float[] found) = ([.. expected], [.. actual]);
        // Lengths go first because Zip stops at the shorter sequence and would let a missing tail
        // pass. A NaN on either side fails, as no comparison with it holds.
        bool isNear = wanted.Length == found.Length && wanted.Zip(found).All(pair => MathF.Abs(pair.First - pair.Second) <= 1e-3f);
        Check(isNear, string.Join(", ", wanted), string.Join(", ", found));
    }

    /// <summary>
    /// The distance spans four components together: one may be off by 0.01, or all four by about
    /// 0.005.
    /// </summary>
    public static void Equal(Color expected, Color actual) =>
        Check(Vector4.Distance(expected.ToVector(), actual.ToVector()) <= 0.01f, expected, actual);

    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.2f) =>
        Check(Quaternion.Angle(expected, actual) <= degrees, expected.EulerAngles, actual.EulerAngles);

    private static void Check(bool holds, object expected, object actual)
    {
        if (!holds)
        {
            throw new InvalidOperationException($"Expected about {expected}, but it is {actual}.");
        }
    }
}
