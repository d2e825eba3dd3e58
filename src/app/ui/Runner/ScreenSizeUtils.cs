using Velto.Business.User;
using Velto.HostClint.Mobile;

namespace IOS;

/// <summary>Turns a chosen resolution into the scale at which the stage is drawn.</summary>
public sealed class ScreenSizeUtils : MonoSingleton<ScreenSizeUtils>
{
    /// <summary>The resolution of the pages before a login.</summary>
    public static void ResetScaling() => GetInstance().SetFullScreenSizePortrait(1080, 1920);

    /// <summary>The signed-in user's resolution, if the server has sent it.</summary>
    public static void ApplyUserResolution()
    {
        if (UserManager.GetUserConfigForFoundation() is { } config)
        {
            GetInstance().SetFullScreenSizePortrait(config.resolution_width, config.resolution_height);
        }
    }

    public void SetFullScreenSizePortrait(int width, int height) => ScaleTo(width);

    public void SetFullScreenSizeLandscape(int width, int height) => ScaleTo(height);

    public (int Width, int Height) GetCurDeviceResolution(RESOLUTIN_MOBILE choice, bool portrait) => choice switch
    {
        RESOLUTIN_MOBILE.HD1080P => portrait ? (1080, 1920) : (1920, 1080),
        RESOLUTIN_MOBILE.HD720P => portrait ? (720, 1280) : (1280, 720),
        RESOLUTIN_MOBILE.HD2K => portrait ? (1440, 2560) : (2560, 1440),
        _ => (1080, 1920),
    };

    private static void ScaleTo(int shortSide)
    {
        if (shortSide is 720 or 1080 or 1440)
        {
            Screen.RenderScale = (float)shortSide / HostClientRunner_Mobile.DEVICE_RESOLUTION.Width;
        }
    }
}
