using System.Collections;
using System.Net.NetworkInformation;
using XJ.RTC;

namespace Velto.Communication;

/// <summary>A test component that pushes the screen into a channel of the vendor's SDK, frame by frame.</summary>
public sealed class ShareScreen : Component
{
    private const uint TestUserId = 2;
    private const int MinFrameRate = 15;
    private const int MirrorDisabled = 2;

    public string channelName = "velto-screen-test";
    public int m_TextureWidth = 720;
    public int m_TextureHeight = 1280;

    /// <summary>In lower case without separators; that of "en0" where there is one.</summary>
    public static string GetMacAddress() => NetworkInterface.GetAllNetworkInterfaces()
        .OrderBy(adapter => adapter.Description != "en0")
        .Select(adapter => adapter.GetPhysicalAddress().ToString().ToLowerInvariant())
        .FirstOrDefault(address => address.Length > 0, "");

    protected override void OnStart()
    {
        IVantorEngine engine = IVantorSdk.Current.GetEngine(IVantorSdk.Current.AppId);
        engine.SetLogFilter(IVantorEngine.LogFilterAll);
        engine.EnableVideo();
        engine.EnableVideoObserver();
        engine.SetVideoEncoderConfiguration(new VantorEncoderSettings(m_TextureWidth, m_TextureHeight, MinFrameRate, true, MirrorDisabled));
        engine.SetExternalVideoSource(enable: true, useTexture: false);
        engine.JoinChannel(channelName, null, TestUserId);
    }

    protected override void OnFrame() => StartRoutine(PushScreen());

    private static IEnumerator PushScreen()
    {
        yield return Wait.EndOfFrame;
        if (IVantorSdk.Current.Engine is { } engine && Screen.ReadPixels() is { } shown)
        {
            engine.PushVideoFrame(new CaptureVideoFrame
            {
                type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
                format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
                buffer = shown.Rgba,
                stride = shown.Width,
                width = shown.Width,
                height = shown.Height,
                rotation = 180,
                timestamp = Time.Clock.GetLocalNow().Ticks / TimeSpan.TicksPerMillisecond,
            });
        }
    }
}
