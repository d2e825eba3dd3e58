/*
 * Holds six counters that XjRudpUtils writes out as JSON about once a second and then sets back to
 * zero.
 */
namespace Velto.Communication;

/// <summary>The counters of the reliable-UDP channel's once-a-second event.</summary>
public sealed class RudpSummary
{
    public int ReceiveRate;
    public int ReceiveDataSize;
    public int ErrorMaxSize;
    public int ErrorMinSize;
    public int ShapeRespRate;
    public int ErrorShapeRespRate;

    /// <summary>
    /// A counter added to the class must join this chain, or its value carries over into the next
    /// second.
    /// </summary>
    public void reset() => ReceiveRate = ReceiveDataSize = ErrorMaxSize = ErrorMinSize = ShapeRespRate = ErrorShapeRespRate = 0;

    public override string ToString() =>
        $"ReceiveRate:{ReceiveRate},ShapeRespRate:{ShapeRespRate},ReceiveDataSize:{ReceiveDataSize}," +
        $"ErrorShapeRespRate:{ErrorShapeRespRate},ErrorMinSize:{ErrorMinSize},ErrorMaxSize:{ErrorMaxSize}";
}
