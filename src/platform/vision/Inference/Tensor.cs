namespace Velto.Vision;

/// <summary>Floats with a shape; the last axis runs fastest.</summary>
public sealed record Tensor(int[] Shape, float[] Values)
{
    public Tensor(int[] shape)
        : this(shape, new float[shape.Aggregate(1, (count, length) => checked(count * length))])
    {
    }
}
