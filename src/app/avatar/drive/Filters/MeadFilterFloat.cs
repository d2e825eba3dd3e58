namespace Velto.Drive;

/// <summary>A moving average of single values.</summary>
public sealed class MeadFilterFloat(int order) : MovingAverage<float>(order)
{
    protected override float Sum(float a, float b) => a + b;

    protected override float Divide(float sum, int count) => sum / count;
}
