/*
 * Supplies the right thumb's bends, choosing ranges by the side that faces the camera. Here a
 * larger lift angle means less bend: front-facing, 1 radian gives 1, 1.17 gives 0.5 and 1.34 gives
 * 0.
 */
namespace Velto.Drive;

/// <summary>The landmark solver of the right hand.</summary>
public sealed class HandCalculatorSingleRight : HandCalculatorSingleBase
{
    public override bool IsLeft() => false;

    protected override (float Base, float Middle, float Tip) ThumbBends()
    {
        float lift = MathVeltoUtils.Remap(ThumbLift(THUMB_MCP), IsFront() ? 1 : 1.1f, 1.34f, 1, 0);
        return IsFront()
            ? (lift, FoldsAnticlockwise(THUMB_MCP, -15, 45), FoldsAnticlockwise(THUMB_IP, -20, 65))
            : (lift, FoldsClockwise(THUMB_MCP, 15, -45), FoldsClockwise(THUMB_IP, 15, -55));
    }
}
