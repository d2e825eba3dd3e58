/*
 * Landmarks are drawn from SolveRemoteFrame, before it checks whether the frame has enough of them
 * to solve, and the text is refreshed when the frame loop's report is due. Both switches are read
 * anew at each call.
 */
namespace Velto.Drive;

// What developers can switch on: the tracked landmarks beside the avatar, and the statistics over the picture.
public sealed partial class AvatarController
{
    private LandmarkPlot? _landmarkPloter;
    private HandLandmarkPlot? _handLandmarkPloter;
    private DebugOverlay? _debugOverlay;

    private static T MakePlot<T>(Vector3 position, float scale) where T : PointPlot, new()
    {
        T plot = new SceneObject(typeof(T).Name).Add<T>();
        plot.SetPosition(position);
        plot.SetScale(new Vector3(scale));
        return plot;
    }

    private void PlotLandmarks(VeltoDriveData frame)
    {
        if (!ApplicationRuntime.GetIsDrawLandmark())
        {
            return;
        }

        // Plots are made without a parent, so unlike the avatar's children they can go with an
        // unloaded scene. The frame that makes them is not drawn; drawing starts with the next.
        if (_landmarkPloter is { IsAlive: true } && _handLandmarkPloter is { IsAlive: true })
        {
            _landmarkPloter.PlotLandmarks(frame);
            _handLandmarkPloter.PlotHands(frame.rightHand);
        }
        else
        {
            _landmarkPloter = MakePlot<LandmarkPlot>(new Vector3(-0.5f, 1.4f, 0), scale: -0.5f);
            _handLandmarkPloter = MakePlot<HandLandmarkPlot>(new Vector3(0.8f, 2, 0), scale: -1);
        }
    }

    private void ShowDebugText()
    {
        if (ApplicationRuntime.GetIsDebug())
        {
            (_debugOverlay ??= Owner.Add<DebugOverlay>()).Text = Statistics.DebugText;
        }
    }

    private void DestroyDebugViews()
    {
        // The overlay sits on the avatar's own object and goes with it, but the plots do not.
        _landmarkPloter?.Owner.Destroy();
        _handLandmarkPloter?.Owner.Destroy();
    }
}
