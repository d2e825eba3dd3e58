using Velto.Communication;

namespace Velto.Ui;

/// <summary>The phone's own camera, as the live screen's pages use it.</summary>
internal static class LiveCamera
{
    /// <summary>Starts it anew in the screen's orientation, unless AR has it: a camera opens only once.</summary>
    public static void TurnWithScreen()
    {
        if (!SceneConfigIos.IsInAr)
        {
            RtcManager.GetInstance().SwitchHorizontalVertical(!Screen.IsLandscape);
        }
    }
}
