namespace Velto.Drive;

/// <summary>One output of the on-device pose network.</summary>
public sealed class NeurinData
{
    public float[] Offset3D = [];
    public float[] HeatMap3D = [];

    /// <summary>When it was made, in Unix ms.</summary>
    public long Ts;

    public NeurinData()
    {
    }

    public NeurinData(float[] offset3D, float[] heatMap3D) => (Offset3D, HeatMap3D, Ts) = (offset3D, heatMap3D, TimeUtils.GetTimeStamp());

    public NeurinData Clone() => new() { Offset3D = [.. Offset3D], HeatMap3D = [.. HeatMap3D], Ts = Ts };
}
