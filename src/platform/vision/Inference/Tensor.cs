namespace Velto.Vision;

/// <summary>Floats with a shape; the last axis runs fastest.</summary>
public sealed record Tensor(int[] Shape, float[] Values)
{
    public Tensor(int[] shape)
        : this(shape, new float[shape.Aggregate(1, (count, length) => checked(count * length))])
    {
    }

    /// <summary>A picture stretched to a square, as [1, row, column, RGB] from 0 to 1, with row 0 on top.</summary>
    public static Tensor FromTexture(Texture2D texture, int side)
    {
        var tensor = new Tensor([1, side, side, 3]);
        for (int pixel = 0; pixel < side * side; pixel++)
        {
            Color color = texture.Sample((pixel % side + 0.5f) / side, 1 - (pixel / side + 0.5f) / side);
            color.ToVector().AsVector3().CopyTo(tensor.Values, 3 * pixel);
        }

        return tensor;
    }

    public Tensor Pow(float exponent) => new(Shape, Array.ConvertAll(Values, value => MathF.Pow(value, exponent)));
}
