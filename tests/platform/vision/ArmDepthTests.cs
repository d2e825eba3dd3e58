using static Velto.Vision.BodyPoint;

namespace Velto.Vision.Tests;

public sealed class ArmDepthTests
{
    private const float ShoulderWidth = 200;
    private const float PixelsPerMetre = 500;

    /// <summary>
    /// A hanging upper arm 150 pixels long in the picture, of shoulders 200 apart, may reach about 100 pixels towards the camera
    /// and no more; whatever depth the elbow is given, the forearm keeps its own.
    /// </summary>
    [Theory]
    [InlineData(-300, -99.5f)]
    [InlineData(-50, -50)]
    [InlineData(300, -10)]
    public void An_elbows_depth_never_makes_the_upper_arm_longer_than_a_body_has_it(float sentDepth, float keptDepth)
    {
        TrackedBody body = Standing(elbowDepth: sentDepth, forearmDepth: -80);

        Vector3[] points = new BodyRepair().Repair(body, HandPair.None, new Vector2(480, 640)).Points;

        Assert.Equal(keptDepth, points[LeftElbow].Z - points[LeftShoulder].Z, tolerance: 0.5f);
        Assert.Equal(-80, points[LeftWrist].Z - points[LeftElbow].Z, tolerance: 0.5f);
    }

    private static TrackedBody Standing(float elbowDepth, float forearmDepth)
    {
        var points = new Vector3[Count];
        points[LeftShoulder] = new Vector3(340, 230, 0);
        points[RightShoulder] = new Vector3(340 - ShoulderWidth, 230, 0);
        points[LeftHip] = new Vector3(310, 530, 0);
        points[RightHip] = new Vector3(170, 530, 0);
        points[LeftElbow] = points[LeftShoulder] + new Vector3(0, 150, elbowDepth);
        points[LeftWrist] = points[LeftElbow] + new Vector3(0, 130, forearmDepth);
        points[LeftElbow + 1] = points[RightShoulder] + new Vector3(0, 150, 0);
        points[LeftWrist + 1] = points[LeftElbow + 1] + new Vector3(0, 130, 0);
        return new TrackedBody(points, [.. Enumerable.Repeat(1f, Count)], PixelsPerMetre);
    }
}
