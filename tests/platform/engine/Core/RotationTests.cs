/*
 * Fixes the conventions of Quaternion: the order of Euler turns, the range in which angles are
 * read back, and the answers for degenerate input. Two tests draw random rotations from the
 * generators below, and the others use hand-worked cases. Rotations are mostly compared by the
 * angle between them, since different Euler angles can mean the same rotation.
 */
using CsCheck;

namespace Velto.Engine.Tests;

public class RotationTests
{
    /// <summary>
    /// Whole tenths from -3600 to 3600 give -360 to 360 degrees in steps of 0.1.
    /// </summary>
    private static readonly Gen<float> Degrees = Gen.Int[-3600, 3600].Select(tenths => tenths / 10f);
    private static readonly Gen<Quaternion> Rotations = Gen.Select(Degrees, Degrees, Degrees, (x, y, z) => Quaternion.Euler(x, y, z));

    [Fact]
    public void Euler_angles_turn_about_z_then_x_then_y()
    {
        AssertNear(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        AssertNear(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        // Turning about z takes right to up, x then takes up to forward, and y takes forward to
        // right. Another order would end elsewhere.
        AssertNear(Vector3.Right, Quaternion.Euler(90, 90, 90) * Vector3.Right);
        AssertNear(new Vector3(330, 0, 200), Quaternion.Euler(-30, 0, -160).EulerAngles, 1e-3f);
    }

    [Fact]
    public void Euler_angles_read_back_as_the_same_rotation_within_0_to_360() =>
        Gen.OneOf(Rotations, Gen.Select(Gen.Bool.Select(down => down ? 90f : -90f), Degrees, Degrees, (x, y, z) => Quaternion.Euler(x, y, z))).Sample(rotation =>
        {
            // With x at 90 or -90 degrees, the y and z turns share an axis and cannot be told
            // apart. The angles may then differ from those put in, so the rotations are compared.
            Vector3 angles = rotation.EulerAngles;
            Assert.True(Vector3.GreaterThanOrEqualAll(angles, Vector3.Zero) && Vector3.LessThanAll(angles, new Vector3(360)));
            Assert.InRange(Quaternion.Angle(rotation, Quaternion.Euler(angles)), 0, 0.1f);
        });

    [Fact]
    public void Look_rotation_and_from_to_hit_their_direction() => Rotations.Sample(rotation =>
    {
        Vector3 forward = rotation * Vector3.Forward;
        Assert.InRange(Quaternion.Angle(rotation, Quaternion.LookRotation(forward * 3, rotation * Vector3.Up)), 0, 0.01f);
        // Here up lies along forward and settles nothing about the roll, so just the direction is
        // checked.
        AssertNear(forward, Quaternion.LookRotation(forward, forward) * Vector3.Forward, 1e-3f);
        AssertNear(-forward, Quaternion.FromTo(forward, -forward) * forward);
    });

    [Fact]
    public void Degenerate_input_never_gives_NaN()
    {
        Quaternion turned = Quaternion.Euler(10, 20, 30);
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, Quaternion.AngleAxis(40, Vector3.Zero));
        // A default quaternion is all zeros and is no rotation. Two of them blend to identity, and
        // one beside a real rotation yields that rotation.
        Assert.Equal(Quaternion.Identity, Quaternion.SlerpClamped(default, default, 0.5f));
        Assert.InRange(Quaternion.Angle(turned, Quaternion.SlerpClamped(default, turned, 0.3f)), 0, 1e-3f);
    }

    /// <summary>
    /// From 350 to 30 degrees the short arc is 40 degrees, so a quarter of it lands on 0; the long
    /// way round would give 270. Values of t outside 0 to 1 give the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1, 350)]
    [InlineData(0.25f, 0)]
    [InlineData(2, 30)]
    public void Slerp_is_clamped_and_takes_the_short_arc(float t, float yaw) => Assert.InRange(
        Quaternion.Angle(Quaternion.Euler(0, yaw, 0), Quaternion.SlerpClamped(Quaternion.Euler(0, 350, 0), Quaternion.Euler(0, 30, 0), t)), 0, 1e-3f);

    /// <summary>
    /// A NaN distance fails this comparison too, so a broken vector cannot pass.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
