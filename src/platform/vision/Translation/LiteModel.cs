/*
 * Loads the first graph of a TFLite file and answers questions about its tensors by number. The
 * constructor resolves each step's operator and files the step under the tensor that it produces,
 * so a caller can walk back from an output through Producer. IsConstant tells where such a walk
 * can stop, and Weights then gives the values, unpacked from half precision or sparse rows.
 */
using System.Runtime.InteropServices;

namespace Velto.Vision;

/// <summary>The tensors, weights and operations of a TFLite file.</summary>
internal sealed class LiteModel
{
    private const byte HalfPrecision = 1;

    private readonly FlatTable[] _tensors;
    private readonly FlatTable[] _buffers;
    private readonly Dictionary<int, LiteOperation> _producers;

    public LiteModel(byte[] file)
    {
        FlatTable root = FlatTable.Root(file);
        FlatTable graph = root.Tables(2)[0];
        _buffers = root.Tables(4);
        _tensors = graph.Tables(0);
        Input = graph.Values<int>(1)[0];
        Outputs = graph.Values<int>(2);

        // Older files keep an operator's number in a byte, newer ones in a second, wider field.
        LiteOperator[] operators = [.. root.Tables(1).Select(code => (LiteOperator)Math.Max(code.Value<sbyte>(0), code.Value<int>(3)))];
        // A step names its operator by its place in the operator list. Only its first output is
        // kept, and two steps with the same output would make ToDictionary throw.
        _producers = graph.Tables(3)
            .Select(step => new LiteOperation(operators[step.Value<int>(0)], step.Values<int>(1), step.Values<int>(2)[0], step.Table(4)))
            .ToDictionary(operation => operation.Output);
    }

    public int Input { get; }

    public int[] Outputs { get; }

    public int[] Shape(int tensor) => _tensors[tensor].Values<int>(0);

    public LiteOperation Producer(int tensor) => _producers[tensor];

    /// <summary>
    /// The result of Dequantize or Densify counts as constant when the tensor at the start of that
    /// chain has no producer.
    /// </summary>
    public bool IsConstant(int tensor) => tensor != Input && !_producers.ContainsKey(Stored(tensor));

    public int[] Integers(int tensor) => MemoryMarshal.Cast<byte, int>(Buffer(tensor).Values<byte>(0)).ToArray();

    /// <summary>A constant's values in full, however the file packs them.</summary>
    public float[] Weights(int tensor)
    {
        // Type, shape and sparsity are read from the packed tensor, because the unpacking steps
        // themselves are not carried out.
        int stored = Stored(tensor);
        byte[] bytes = Buffer(stored).Values<byte>(0);
        float[] values = _tensors[stored].Value<byte>(1) == HalfPrecision
            ? Array.ConvertAll(MemoryMarshal.Cast<byte, Half>(bytes).ToArray(), half => (float)half)
            : MemoryMarshal.Cast<byte, float>(bytes).ToArray();
        return _tensors[stored].Table(6) is { } sparsity ? Expand(values, Shape(stored), sparsity) : values;
    }

    private FlatTable Buffer(int tensor) => _buffers[_tensors[tensor].Value<int>(2)];

    /// <summary>Looks through the steps that only unpack weights.</summary>
    private int Stored(int tensor) =>
        _producers.GetValueOrDefault(tensor) is { Operator: LiteOperator.Dequantize or LiteOperator.Densify } unpacking
            ? Stored(unpacking.Inputs[0])
            : tensor;

    /// <summary>Sparse weights come as compressed rows along the last axis.</summary>
    private static float[] Expand(float[] values, int[] shape, FlatTable sparsity)
    {
        FlatTable[] axes = sparsity.Tables(2);
        if (axes.Length != shape.Length)
        {
            throw new NotSupportedException("Weights that are sparse in blocks cannot be read.");
        }

        // With row starts [0, 2, 3], columns [0, 3, 1] and a last axis of 4, the three values land
        // at 0, 3 and 4 + 1 = 5 of 8 places, and the others stay 0.
        int[] rowStarts = SparseIndices(axes[^1], 2);
        int[] columns = SparseIndices(axes[^1], 4);
        float[] dense = new float[(rowStarts.Length - 1) * shape[^1]];
        for (int row = 0; row < rowStarts.Length - 1; row++)
        {
            for (int i = rowStarts[row]; i < rowStarts[row + 1]; i++)
            {
                dense[row * shape[^1] + columns[i]] = values[i];
            }
        }

        return dense;
    }

    /// <summary>
    /// The field at widthField tells the integer type of the list, and the field after it holds the
    /// list.
    /// </summary>
    private static int[] SparseIndices(FlatTable axis, int widthField)
    {
        FlatTable list = axis.Table(widthField + 1)!.Value;
        return axis.Value<byte>(widthField) switch
        {
            1 => list.Values<int>(0),
            2 => Array.ConvertAll(list.Values<ushort>(0), index => (int)index),
            _ => Array.ConvertAll(list.Values<byte>(0), index => (int)index),
        };
    }
}
