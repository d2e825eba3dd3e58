using Velto.Drive;
using Velto.Vision;
using static Velto.Drive.NeurinBones;

namespace Velto.Testing;

/// <summary>A hand-made pose network: it sees someone standing still, except that the left foot is wherever the picture is red.</summary>
/// <remarks>It needs the app's types, so a project that uses it links this file.</remarks>
internal static class MarkerNetwork
{
    private const int Cells = NeurinRunner.heatMapCol;
    private const int Channels = Cells * NetworkCount;

    /// <summary>The right side's joints and their left twins, as cells: the twin's column is mirrored. A smaller depth is further forward.</summary>
    private static readonly (int Right, int Left, int Column, int Row, int Depth)[] Figure =
    [
        (PI_rEar, PI_lEar, 12, 4, 14), (PI_rEye, PI_lEye, 13, 4, 12), (PI_Nose, PI_Nose, 13, 4, 10), (PI_abdomenUpper, PI_abdomenUpper, 13, 11, 14),
        (PI_rShldrBend, PI_lShldrBend, 11, 7, 14), (PI_rForearmBend, PI_lForearmBend, 9, 10, 14), (PI_rHand, PI_lHand, 8, 13, 13),
        (PI_rThumb2, PI_lThumb2, 8, 14, 11), (PI_rMid1, PI_lMid1, 8, 15, 13),
        (PI_rThighBend, PI_lThighBend, 12, 14, 14), (PI_rShin, PI_lShin, 12, 19, 14), (PI_rFoot, PI_lFoot, 12, 24, 14), (PI_rToe, PI_lToe, 12, 25, 11),
    ];

    public static float[] NoOffsets { get; } = new float[3 * Cells * Cells * Channels];

    /// <summary>The standing figure's heat map, each joint's peak as high as <paramref name="score"/> says.</summary>
    public static float[] Standing(Func<int, float> score)
    {
        float[] heat = new float[Cells * Cells * Channels];
        foreach ((int right, int left, int column, int row, int depth) in Figure)
        {
            Mark(heat, right, column, row, depth, score(right));
            Mark(heat, left, Cells - 1 - column, row, depth, score(left));
        }

        return heat;
    }

    public static void Mark(float[] heat, int joint, int column, int row, int depth, float score) =>
        heat[(((row * Cells) + column) * Channels) + (joint * Cells) + depth] = score;

    /// <param name="side">Any other than the runner's makes a model of the wrong shape.</param>
    public static byte[] Build(int side = NeurinRunner.inputImageSize)
    {
        var graph = new OnnxGraph();
        string[] frames = [.. ((string[])["input.1", "input.4", "input.7"]).Select(name => graph.Input(name, 1, side, side, 3))];
        int[] cell = [side / Cells, side / Cells];
        string planes = graph.Node("Transpose", [frames[0]], ("perm", new[] { 0, 3, 1, 2 }));
        string coarse = graph.Node("Transpose", [graph.Node("AveragePool", [planes], ("kernel_shape", cell), ("strides", cell))], ("perm", new[] { 0, 2, 3, 1 }));

        // Red less green less blue, into the channels of the left foot and its toe.
        float[] weights = new float[3 * Channels];
        foreach (int channel in (int[])[(PI_lFoot * Cells) + 14, (PI_lToe * Cells) + 11])
        {
            (weights[channel], weights[Channels + channel], weights[(2 * Channels) + channel]) = (1, -1, -1);
        }

        string markers = graph.Node("MatMul", [coarse, graph.Constant(weights, 3, Channels)]);
        string heat = graph.Node("Max", [markers, graph.Constant(Standing(_ => 0.6f), 1, Cells, Cells, Channels)]);
        string zeros = graph.Node("Sub", [heat, heat]);
        Array.ForEach(frames[1..], older => graph.Output(graph.Node("Identity", [older]), 1, side, side, 3));
        graph.Output(graph.Node("Concat", [zeros, zeros, zeros], ("axis", 3)), 1, Cells, Cells, 3 * Channels);
        graph.Output(heat, 1, Cells, Cells, Channels);
        return graph.ToBytes();
    }
}
