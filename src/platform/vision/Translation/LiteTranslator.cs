/*
 * Starts at the wanted outputs and works backwards. Get looks a tensor up and, if it is new,
 * either writes it as a constant or translates the step that produces it, which asks Get for its
 * own inputs in turn. The walk ends at constants and at the model's input, which the constructor
 * enters beforehand. A step's inputs are written before its own node, so the nodes come out in the
 * order that ONNX demands.
 */
namespace Velto.Vision;

/// <summary>Rewrites a TFLite model as an ONNX model.</summary>
/// <remarks>
/// TFLite keeps pictures channels-last, and ONNX convolves them channels-first ("planar"). A value stays in the layout that its
/// producer gave it and is transposed only when a consumer needs the other. A picture input becomes planar; outputs keep their layout.
/// </remarks>
internal sealed partial class LiteTranslator
{
    private readonly LiteModel _model;
    private readonly OnnxGraph _graph = new();
    private readonly Dictionary<int, Value> _values = [];

    private LiteTranslator(LiteModel model)
    {
        _model = model;
        int[] shape = model.Shape(model.Input);
        bool isPicture = shape.Length == 4;
        _values[model.Input] = new Value(_graph.Input("input", isPicture ? PlanarOrder(shape) : shape), isPicture);
    }

    private readonly record struct Value(string Name, bool IsPlanar = false);

    /// <summary>Keeps the outputs at the given places, and only the steps that they need.</summary>
    public static byte[] Translate(byte[] file, int[] outputs)
    {
        var model = new LiteModel(file);
        var translator = new LiteTranslator(model);
        foreach (int tensor in outputs.Select(place => model.Outputs[place]))
        {
            // Plain turns a planar result back, so that its layout agrees with the shape that the
            // TFLite file states.
            translator._graph.Output(translator.Plain(tensor), model.Shape(tensor));
        }

        return translator._graph.ToBytes();
    }

    /// <summary>
    /// Takes four axes: [1, 192, 256, 3] becomes [1, 3, 192, 256].
    /// </summary>
    private static int[] PlanarOrder(int[] axes) => [axes[0], axes[3], axes[1], axes[2]];

    private Value Get(int tensor)
    {
        // A tensor with several consumers is translated once, and they share its name.
        if (!_values.TryGetValue(tensor, out Value value))
        {
            value = _model.IsConstant(tensor)
                ? new Value(_graph.Constant(_model.Weights(tensor), _model.Shape(tensor)))
                : Translate(_model.Producer(tensor));
            _values[tensor] = value;
        }

        return value;
    }

    /// <summary>
    /// The order gives the old axis for each new place, so 0, 2, 3, 1 moves the channels from
    /// second to last. The transpose is not remembered: each call for a planar tensor adds a node.
    /// </summary>
    private string Plain(int tensor) => Get(tensor) is { IsPlanar: true } value ? Transpose(value.Name, [0, 2, 3, 1]) : Get(tensor).Name;

    private string Planar(int tensor) => Get(tensor) is { IsPlanar: false } value ? Transpose(value.Name, [0, 3, 1, 2]) : Get(tensor).Name;

    private string Transpose(string value, int[] order) => _graph.Node("Transpose", [value], ("perm", order));

    /// <summary>
    /// Steps whose options or arguments number the axes, such as Concatenate and Mean, take plain
    /// inputs, because those numbers refer to the channels-last layout. Dequantize and Densify have
    /// no case: over constants Weights has undone them, and over computed values they throw.
    /// </summary>
    private Value Translate(LiteOperation step) => step.Operator switch
    {
        LiteOperator.Convolve => Activate(Convolve(step, isDepthwise: false), step.ByteOption(3)),
        LiteOperator.ConvolveDepthwise => Activate(Convolve(step, isDepthwise: true), step.ByteOption(4)),
        LiteOperator.MaxPool => Activate(MaxPool(step), step.ByteOption(5)),
        LiteOperator.FullyConnected =>
            Activate(new(_graph.Node("Gemm", [.. step.Inputs.Select(Plain)], ("transB", 1))), step.ByteOption(0)),
        LiteOperator.Add => Activate(Combine("Add", step), step.ByteOption(0)),
        LiteOperator.Subtract => Activate(Combine("Sub", step), step.ByteOption(0)),
        LiteOperator.Multiply => Activate(Combine("Mul", step), step.ByteOption(0)),
        LiteOperator.Divide => Activate(Combine("Div", step), step.ByteOption(0)),
        LiteOperator.SquaredDifference => Square(Combine("Sub", step)),
        LiteOperator.Relu => Apply("Relu", Get(step.Inputs[0])),
        LiteOperator.Logistic => Apply("Sigmoid", Get(step.Inputs[0])),
        LiteOperator.Negate => Apply("Neg", Get(step.Inputs[0])),
        LiteOperator.SquareRoot => Apply("Sqrt", Get(step.Inputs[0])),
        LiteOperator.InverseSquareRoot => Apply("Reciprocal", Apply("Sqrt", Get(step.Inputs[0]))),
        LiteOperator.ParametricRelu => ParametricRelu(step),
        LiteOperator.Pad => Pad(step),
        LiteOperator.ResizeBilinear => Resize(step),
        LiteOperator.DepthToSpace => new(_graph.Node("DepthToSpace", [Planar(step.Inputs[0])], ("blocksize", step.Option(0))), true),
        LiteOperator.Concatenate => new(_graph.Node("Concat", [.. step.Inputs.Select(Plain)], ("axis", step.Option(0)))),
        LiteOperator.Transpose => new(Transpose(Plain(step.Inputs[0]), _model.Integers(step.Inputs[1]))),
        LiteOperator.Reshape => Shaped(Plain(step.Inputs[0]), step),
        LiteOperator.Mean => Shaped(_graph.Node("ReduceMean", [Plain(step.Inputs[0])], ("axes", _model.Integers(step.Inputs[1]))), step),
        LiteOperator.Sum =>
            Shaped(_graph.Node("ReduceSum", [Plain(step.Inputs[0]), _graph.Integers(_model.Integers(step.Inputs[1]))]), step),
        LiteOperator.StridedSlice => Shaped(Slice(step), step),
        _ => throw new NotSupportedException($"The TFLite operator {step.Operator} cannot be translated."),
    };

    /// <summary>
    /// The result keeps the layout of its input, so this suits only operators that work element by
    /// element.
    /// </summary>
    private Value Apply(string name, Value value, params string[] more) => value with { Name = _graph.Node(name, [value.Name, .. more]) };

    private Value Square(Value value) => Apply("Mul", value, value.Name);

    /// <summary>
    /// The stated shape also drops axes that the node before left at length 1: a mean over axes 1
    /// and 2 of [1, 7, 7, 64] gives [1, 1, 1, 64], which can then become [1, 64].
    /// </summary>
    private Value Shaped(string value, LiteOperation step) =>
        new(_graph.Node("Reshape", [value, _graph.Integers(_model.Shape(step.Output))]));

    /// <summary>
    /// Activation 3 limits values to the range 0 to 6. Its limits are constants without a shape,
    /// because Clip takes scalars.
    /// </summary>
    private Value Activate(Value value, byte activation) => activation switch
    {
        0 => value,
        1 => Apply("Relu", value),
        3 => Apply("Clip", value, _graph.Constant([0]), _graph.Constant([6])),
        _ => throw new NotSupportedException($"The TFLite activation {activation} cannot be translated."),
    };

    private Value Combine(string name, LiteOperation step)
    {
        // One plain input, such as a constant, makes the whole step plain. Broadcasting lines up
        // the last axes, so 16 factors fit the channels of [1, 8, 8, 16] but not those of [1, 16,
        // 8, 8].
        bool isPlanar = step.Inputs.All(tensor => Get(tensor).IsPlanar);
        return new Value(_graph.Node(name, [.. step.Inputs.Select(tensor => isPlanar ? Planar(tensor) : Plain(tensor))]), isPlanar);
    }

    /// <summary>A set bit in one of the two masks means "from the start" or "to the end" on that axis.</summary>
    private string Slice(LiteOperation step)
    {
        // A mask of 5 has bits 0 and 2 set, so axes 0 and 2 take the open bound and axis 1 keeps
        // its own.
        int[] Bounds(int input, int mask, int open) =>
            [.. _model.Integers(step.Inputs[input]).Select((bound, axis) => (mask >> axis & 1) == 1 ? open : bound)];

        int[] starts = Bounds(1, step.Option(0), 0);
        // Slice cuts an end beyond the axis down to its length. Strides get an empty mask and pass
        // unchanged.
        int[][] arguments = [starts, Bounds(2, step.Option(1), int.MaxValue), [.. Enumerable.Range(0, starts.Length)], Bounds(3, 0, 0)];
        return _graph.Node("Slice", [Plain(step.Inputs[0]), .. arguments.Select(_graph.Integers)]);
    }
}
