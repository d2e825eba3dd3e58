namespace Velto.Vision;

// The operators that work on planar pictures.
internal sealed partial class LiteTranslator
{
    private Value Convolve(LiteOperation step, bool isDepthwise)
    {
        // Weights are [out, height, width, in], or [1, height, width, out] for a depthwise step.
        int[] shape = _model.Shape(step.Inputs[1]);
        int[] kernel = [shape[1], shape[2]];
        float[] weights = ChannelsFirst(_model.Weights(step.Inputs[1]), shape[1] * shape[2], shape[3]);
        string filter = _graph.Constant(weights, isDepthwise ? [shape[3], 1, .. kernel] : PlanarOrder(shape));
        int groups = isDepthwise ? _model.Shape(step.Inputs[0])[3] : 1;
        string[] inputs = [Planar(step.Inputs[0]), filter, Plain(step.Inputs[2])];
        return new Value(_graph.Node("Conv", inputs, [("group", groups), .. Window(step, kernel)]), true);
    }

    private Value MaxPool(LiteOperation step) =>
        new(_graph.Node("MaxPool", [Planar(step.Inputs[0])], Window(step, [step.Option(4), step.Option(3)])), true);

    /// <summary>The padding is whatever gives the stated output size, with the odd pixel at the end.</summary>
    private (string, object)[] Window(LiteOperation step, int[] kernel)
    {
        int[] strides = [step.Option(2), step.Option(1)];
        int[] from = _model.Shape(step.Inputs[0]);
        int[] to = _model.Shape(step.Output);
        int Padding(int axis) => Math.Max(0, (to[axis + 1] - 1) * strides[axis] + kernel[axis] - from[axis + 1]);

        int[] pads = [Padding(0) / 2, Padding(1) / 2, (Padding(0) + 1) / 2, (Padding(1) + 1) / 2];
        return [("kernel_shape", kernel), ("strides", strides), ("pads", pads)];
    }

    /// <summary>
    /// Written as a x + (1 - a) relu(x), which the runtime fuses and runs four times as fast as its own PRelu. Where no slope
    /// exceeds 1, (1 - a) relu(x) is relu((1 - a) x), and the runtime folds that relu into the scaling before it.
    /// </summary>
    private Value ParametricRelu(LiteOperation step)
    {
        float[] slopes = _model.Weights(step.Inputs[1]);
        string Scale(string value, float[] factors) =>
            _graph.Node("Conv", [value, _graph.Constant(factors, factors.Length, 1, 1, 1)], ("group", factors.Length));

        string input = Planar(step.Inputs[0]);
        float[] rest = Array.ConvertAll(slopes, slope => 1 - slope);
        string positive = slopes.All(slope => slope <= 1)
            ? _graph.Node("Relu", [Scale(input, rest)])
            : Scale(_graph.Node("Relu", [input]), rest);
        return new Value(_graph.Node("Add", [positive, Scale(input, slopes)]), true);
    }

    private Value Pad(LiteOperation step)
    {
        int[][] axes = [.. _model.Integers(step.Inputs[1]).Chunk(2)];
        int[] pads = [.. PlanarOrder([.. axes.Select(axis => axis[0])]), .. PlanarOrder([.. axes.Select(axis => axis[1])])];
        return new Value(_graph.Node("Pad", [Planar(step.Inputs[0]), _graph.Integers(pads)]), true);
    }

    private Value Resize(LiteOperation step)
    {
        string alignment = step.ByteOption(2) != 0 ? "align_corners" : step.ByteOption(3) != 0 ? "half_pixel" : "asymmetric";
        string[] inputs = [Planar(step.Inputs[0]), "", "", _graph.Integers(PlanarOrder(_model.Shape(step.Output)))];
        return new Value(_graph.Node("Resize", inputs, ("mode", "linear"), ("coordinate_transformation_mode", alignment)), true);
    }

    private static float[] ChannelsFirst(float[] values, int area, int channels)
    {
        float[] result = new float[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            int filterStart = i - i % (area * channels);
            result[filterStart + i % channels * area + i / channels % area] = values[i];
        }

        return result;
    }
}
