/*
 * Enters or leaves the AR stage by resizing the preview picture first and then setting the current
 * background again for the new view; with any background but a 2D one, only the size changes.
 */
using Velto.Drive;

namespace Velto.Ui;

// The way into the AR stage and back. Only a picture can be its background.
public sealed partial class LiveBaseItemMenu
{
    private void StartArScene()
    {
        SetArViewSize();
        if (VeltoDriveManager.GetBackgroundInfo() is { Type: EBackgroundTypes.Bg2D } background)
        {
            SceneHelperForIOS.SetBackground2DWithARView(
                background.Address2D, () => DebugTool.Log("Switch to ARView scene", true), null, null);
        }
    }

    private void StopArScene()
    {
        SetRtcViewSize(240, 180);
        if (VeltoDriveManager.GetBackgroundInfo() is { Type: EBackgroundTypes.Bg2D } background)
        {
            SceneHelperForIOS.SetBackground2D(background.Address2D, () => DebugTool.Log("Switch to 2D scene", true), null, null);
        }
    }

    /// <summary>
    /// A 16:9 shape, against 4:3 after AR. ShowWindow calls this too, because it has just
    /// overwritten the size.
    /// </summary>
    private void SetArViewSize() => SetRtcViewSize(240, 135);
}
