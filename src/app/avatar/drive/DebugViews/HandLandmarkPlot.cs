/*
 * Supplies PointPlot with a closed loop for the palm and five open chains for the fingers, then
 * plots each hand passed to PlotHands.
 */
namespace Velto.Drive;

/// <summary>Draws one tracked hand beside the avatar.</summary>
public sealed class HandLandmarkPlot : PointPlot
{
    private static readonly PlotLine[] Lines =
    [
        new([0, 5, 9, 13, 17], IsClosed: true),
        new([0, 1, 2, 3, 4]), new([5, 6, 7, 8]), new([9, 10, 11, 12]), new([13, 14, 15, 16]), new([17, 18, 19, 20]),
    ];

    public void PlotHands(VeltoDriveData.Hand? hand)
    {
        // A missing hand or another point count leaves the last picture standing.
        if (hand is { landmarks.Count: VeltoDriveData.Hand.PointCount })
        {
            Plot(hand.landmarks);
        }
    }

    protected override void OnCreate() =>
        Build(VeltoDriveData.Hand.PointCount, () => new Material(Shader.Standard) { Color = Color.Red }, "hand_", Lines);
}
