using static Velto.Vision.BodyPoint;
using static Velto.Vision.LandmarkMaths;

namespace Velto.Vision;

/// <summary>Replaces the body network's wilder guesses with what the avatar's solvers can use.</summary>
internal sealed class BodyRepair
{
    // In shoulder widths.
    private const float TorsoLength = 1.5f;
    private const float HipWidth = 0.6f;

    private readonly ArmRepair[] _arms = [new(Side.Left), new(Side.Right)];

    public TrackedBody Repair(TrackedBody body, HandPair hands, Vector2 pictureSize)
    {
        body = body with { Points = [.. body.Points], Visibility = [.. body.Visibility] };
        PlaceHips(body, pictureSize);
        Array.ForEach(_arms, arm => arm.Repair(body, hands, pictureSize));
        KeepOrder(body.Points, LeftShoulder, RightShoulder);
        KeepOrder(body.Points, LeftHip, RightHip);
        return body;
    }

    /// <summary>Hips out of sight are put under the shoulders, since the solvers lean the whole torso by them.</summary>
    private static void PlaceHips(TrackedBody body, Vector2 pictureSize)
    {
        Vector3[] points = body.Points;
        Vector3 across = points[LeftShoulder] - points[RightShoulder];

        // Shoulders tilt more than the spine does, so the torso hangs halfway between their normal and the vertical.
        float tilt = Math.Clamp(Crop.AngleWithRight(across.Flat), -0.7f, 0.7f) / 2;
        var down = new Vector3(-MathF.Sin(tilt), MathF.Cos(tilt), 0);
        Vector3 guess = Middle(points, LeftShoulder, RightShoulder) + down * across.Length() * TorsoLength;
        float seen = Ramp(Math.Min(body.Visibility[LeftHip], body.Visibility[RightHip]), 0.5f, 0.9f)
            * Ramp(Middle(points, LeftHip, RightHip).Y / pictureSize.Y, 1.1f, 0.95f);
        points[LeftHip] = Vector3.Lerp(guess + across * HipWidth / 2, points[LeftHip], seen);
        points[RightHip] = Vector3.Lerp(guess - across * HipWidth / 2, points[RightHip], seen);
    }

    /// <summary>The client drops a frame whose shoulders or hips are crossed, taking it for a person who has turned round.</summary>
    private static void KeepOrder(Vector3[] points, int left, int right)
    {
        if (points[left].X < points[right].X)
        {
            points[left].X = points[right].X = (points[left].X + points[right].X) / 2;
        }
    }
}
