/*
 * Gathers inputs, constants, nodes and outputs in one growing graph message, which ToBytes wraps
 * in a model. Values are known by name alone, and the name that one call returns is what later
 * calls take as input. Nodes are written in the order of the calls, and ONNX wants a value made
 * before it is used, so callers must build a step's inputs first.
 */
using System.Runtime.InteropServices;

namespace Velto.Vision;

/// <summary>Builds an ONNX model (operator set 13) from named values. Every call that makes a value returns its name.</summary>
public sealed class OnnxGraph
{
    private const int FloatType = 1;
    private const int LongType = 7;

    private readonly ProtoMessage _graph = new ProtoMessage().Add(2, "graph");
    /// <summary>
    /// Nodes and constants share this count, so their names cannot clash. An input's name is the
    /// caller's choice and must not look like value0.
    /// </summary>
    private int _values;

    public string Input(string name, params int[] shape)
    {
        _graph.Add(11, Describe(name, shape));
        return name;
    }

    public void Output(string value, params int[] shape) => _graph.Add(12, Describe(value, shape));

    public string Constant(float[] values, params int[] shape) => Constant(FloatType, MemoryMarshal.AsBytes(values.AsSpan()), shape);

    /// <summary>A list of whole numbers, as shapes, axes and paddings are given.</summary>
    public string Integers(params int[] values) =>
        Constant(LongType, MemoryMarshal.AsBytes(Array.ConvertAll(values, value => (long)value).AsSpan()), [values.Length]);

    /// <summary>Applies an operator. An attribute's value is an int, a float, a string or an int array.</summary>
    public string Node(string operatorName, string[] inputs, params (string Name, object Value)[] attributes)
    {
        string output = NewName();
        // Inputs count by position. An empty name still writes an entry, which ONNX takes as an
        // optional input left out.
        ProtoMessage node = inputs.Aggregate(new ProtoMessage(), (message, input) => message.Add(1, input));
        node.Add(2, output).Add(4, operatorName);
        foreach ((string name, object value) in attributes)
        {
            node.Add(5, Attribute(name, value));
        }

        _graph.Add(1, node);
        return output;
    }

    /// <summary>
    /// The operator set is given without a domain, which ONNX takes to mean its standard operators.
    /// </summary>
    public byte[] ToBytes() => new ProtoMessage().Add(1, 8).Add(7, _graph).Add(8, new ProtoMessage().Add(2, 13)).ToArray();

    private string NewName() => $"value{_values++}";

    private string Constant(int type, ReadOnlySpan<byte> bytes, int[] shape)
    {
        string name = NewName();
        _graph.Add(5, new ProtoMessage().AddEach(1, shape).Add(2, type).Add(8, name).Add(9, bytes));
        return name;
    }

    /// <summary>
    /// Each kind of value has a field of its own, and the number in field 20 tells a reader which
    /// kind it is.
    /// </summary>
    private static ProtoMessage Attribute(string name, object value)
    {
        const int Kind = 20;
        ProtoMessage attribute = new ProtoMessage().Add(1, name);
        return value switch
        {
            float number => attribute.Add(2, number).Add(Kind, 1),
            int number => attribute.Add(3, number).Add(Kind, 2),
            string text => attribute.Add(4, text).Add(Kind, 3),
            int[] numbers => attribute.AddEach(8, numbers).Add(Kind, 7),
            _ => throw new ArgumentException($"The attribute {name} cannot be a {value.GetType().Name}.", nameof(value)),
        };
    }

    private static ProtoMessage Describe(string name, int[] shape)
    {
        // Each axis is a message of its own around its length, so a shape without axes leaves this
        // one empty.
        ProtoMessage axes = shape.Aggregate(new ProtoMessage(), (message, length) => message.Add(1, new ProtoMessage().Add(1, length)));
        return new ProtoMessage().Add(1, name).Add(2, new ProtoMessage().Add(1, new ProtoMessage().Add(1, FloatType).Add(2, axes)));
    }
}
