/*
 * Checks how display sizes set the render scale and which resolution each quality setting gives.
 * The steps build on each other, because a size that is not known leaves the scale of the step
 * before.
 */
using IOS;

namespace Velto.Ui.Tests;

public sealed class ScreenSizeTests : IDisposable
{
    private readonly PhoneRig _phone = new();

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void Only_the_three_known_sizes_scale_the_stage_against_the_display_as_it_was_at_the_start()
    {
        ScreenSizeUtils sizes = ScreenSizeUtils.GetInstance();
        sizes.SetFullScreenSizePortrait(1440, 2560);
        Assert.Equal(1440f / 1080, Screen.RenderScale);
        // 800 by 1280 is not a known size, so the scale stays at 1440 / 1080.
        sizes.SetFullScreenSizePortrait(800, 1280);
        Assert.Equal(1440f / 1080, Screen.RenderScale);

        // Landscape goes by the height, over the width that the display had in portrait.
        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        sizes.SetFullScreenSizeLandscape(1280, 720);
        Assert.Equal(720f / 1080, Screen.RenderScale);
        // The 1080 here is the width; the height of 1000 decides, and it changes nothing.
        sizes.SetFullScreenSizeLandscape(1080, 1000);
        Assert.Equal(720f / 1080, Screen.RenderScale);
        sizes.SetFullScreenSizeLandscape(1920, 1080);
        Assert.Equal(1f, Screen.RenderScale);

        Assert.Equal((720, 1280), sizes.GetCurDeviceResolution(RESOLUTIN_MOBILE.HD720P, true));
        Assert.Equal((2560, 1440), sizes.GetCurDeviceResolution(RESOLUTIN_MOBILE.HD2K, false));
        // An undefined setting falls back to 1080 by 1920, even when landscape is asked for.
        Assert.Equal((1080, 1920), sizes.GetCurDeviceResolution((RESOLUTIN_MOBILE)7, false));
    }
}
