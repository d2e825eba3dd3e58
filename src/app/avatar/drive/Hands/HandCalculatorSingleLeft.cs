/*
 * Supplies the left thumb's bends, with ranges and turning directions chosen by which side of the
 * hand faces the camera. A front-facing lift of 2.025 radians lies midway from 1.75 to 2.3 and
 * gives 0.5.
 */
namespace Velto.Drive;

/// <summary>The landmark solver of the left hand.</summary>
public sealed class HandCalculatorSingleLeft : HandCalculatorSingleBase
{
    public override bool IsLeft() => true;

    protected override (float Base, float Middle, float Tip) ThumbBends()
    {
        float lift = MathVeltoUtils.Remap(ThumbLift(THUMB_CMC), IsFront() ? 1.75f : 1.85f, 2.3f, 0, 1);
        return IsFront()
            ? (lift, FoldsClockwise(THUMB_MCP, 15, -45), FoldsClockwise(THUMB_IP, 15, -55))
            : (lift, FoldsAnticlockwise(THUMB_MCP, -15, 45), FoldsAnticlockwise(THUMB_IP, -15, 55));
    }
}
