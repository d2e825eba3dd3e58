/*
 * Feeds the x and y of a fixed choice of mesh points to a network, in the table's order, and
 * returns a copy of its first output.
 */
namespace Velto.Vision;

/// <summary>Scores a face mesh with the blend-shape model.</summary>
internal sealed class ShapeNetwork(NeuralNetwork network)
{
    /// <summary>The mesh points that the model takes: lips, eyes, irises, brows and outline.</summary>
    private static readonly int[] Points =
    [
        0, 1, 4, 5, 6, 7, 8, 10, 13, 14, 17, 21, 33, 37, 39, 40, 46, 52, 53, 54, 55, 58, 61, 63, 65, 66, 67, 70, 78, 80, 81,
        82, 84, 87, 88, 91, 93, 95, 103, 105, 107, 109, 127, 132, 133, 136, 144, 145, 146, 148, 149, 150, 152, 153, 154, 155,
        157, 158, 159, 160, 161, 162, 163, 168, 172, 173, 176, 178, 181, 185, 191, 195, 197, 234, 246, 249, 251, 263, 267, 269,
        270, 276, 282, 283, 284, 285, 288, 291, 293, 295, 296, 297, 300, 308, 310, 311, 312, 314, 317, 318, 321, 323, 324, 332,
        334, 336, 338, 356, 361, 362, 365, 373, 374, 375, 377, 378, 379, 380, 381, 382, 384, 385, 386, 387, 388, 389, 390, 397,
        398, 400, 402, 405, 409, 415, 454, 466, 468, 469, 470, 471, 472, 473, 474, 475, 476, 477,
    ];

    private readonly NetworkRunner _runner = new(network);

    /// <summary>
    /// The mesh needs at least 478 points, as the table reaches index 477; calls share one input
    /// buffer, so they must not overlap.
    /// </summary>
    public float[] Score(Vector3[] mesh)
    {
        for (int i = 0; i < Points.Length; i++)
        {
            // Depth is dropped and pairs are packed by table position: entry 8 is mesh point 13,
            // which fills inputs 16 and 17.
            mesh[Points[i]].Flat.CopyTo(_runner.Input, 2 * i);
        }

        _runner.Run();
        return [.. _runner.Output(0)];
    }
}
