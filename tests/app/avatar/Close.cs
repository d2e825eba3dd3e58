/*
 * Compares vectors by distance, rotations by the angle between them and lists of floats item by
 * item, so that rounding does not fail a test.
 */
namespace Velto.Drive.Tests;

/// <summary>Assertions with a tolerance.</summary>
internal static class Close
{
    public static void To(Vector3 expected, Vector3 actual, float within = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, got {actual}.");

    public static void To(Quaternion expected, Quaternion actual, float degrees = 0.2f) =>
        Assert.True(Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.EulerAngles}, got {actual.EulerAngles}.");

    /// <summary>
    /// Lists of different length fail too, however close their items are.
    /// </summary>
    public static void To(IEnumerable<float> expected, IEnumerable<float> actual) =>
        Assert.Equal(expected, actual, (a, b) => MathF.Abs(a - b) < 1e-3f);
}
