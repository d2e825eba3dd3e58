namespace Velto.Drive;

/// <summary>One datagram of the external capture source: a root position and 47 bone rotations.</summary>
public sealed class ZeroUdpData
{
    public float[] Data = [];

    /// <summary>When it arrived, in Unix ms.</summary>
    public long Ts;

    public ZeroUdpData()
    {
    }

    public ZeroUdpData(float[] data) => (Data, Ts) = (data, TimeUtils.GetTimeStamp());

    public ZeroUdpData Clone() => new() { Data = [.. Data], Ts = Ts };
}
