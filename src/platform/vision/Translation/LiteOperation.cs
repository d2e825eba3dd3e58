namespace Velto.Vision;

/// <summary>The TFLite operators that the tracking models use, with their numbers in the file format.</summary>
internal enum LiteOperator
{
    Add = 0,
    Concatenate = 2,
    Convolve = 3,
    ConvolveDepthwise = 4,
    DepthToSpace = 5,
    Dequantize = 6,
    FullyConnected = 9,
    Logistic = 14,
    MaxPool = 17,
    Multiply = 18,
    Relu = 19,
    Reshape = 22,
    ResizeBilinear = 23,
    Pad = 34,
    Transpose = 39,
    Mean = 40,
    Subtract = 41,
    Divide = 42,
    StridedSlice = 45,
    ParametricRelu = 54,
    Negate = 59,
    Sum = 74,
    SquareRoot = 75,
    InverseSquareRoot = 76,
    SquaredDifference = 99,
    Densify = 124,
}

/// <summary>One step of a TFLite model. Inputs and output are tensor numbers.</summary>
internal sealed record LiteOperation(LiteOperator Operator, int[] Inputs, int Output, FlatTable? Options)
{
    public int Option(int field, int absent = 0) => Options?.Value(field, absent) ?? absent;

    public byte ByteOption(int field) => Options?.Value<byte>(field) ?? 0;
}
