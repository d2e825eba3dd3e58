namespace XJ.RTC;

/// <summary>Hears the engine's results. All but the camera's arrive on the media library's threads.</summary>
public class IRtcEngineEventHandler
{
    /// <summary>The camera's picture and the capture rate. A notice about the rate alone has all other values 0.</summary>
    public delegate void OnCameraParam(int width, int height, int facing, int rotation, int fps);

    public virtual void onNetworkQuality(int uid, int localQuality, int remoteQuality)
    {
    }

    /// <param name="status">A <see cref="LinkStatus"/>.</param>
    public virtual void onLinkStatus(int status)
    {
    }

    public virtual void onAudioVolumeIndication(AudioVolumeEvent info)
    {
    }

    public virtual void onJoinChannelSuccess(string channelId, long uid, string msg)
    {
    }

    public virtual void onJoinChannelFail(string channelId, long uid, string msg)
    {
    }

    public virtual void onLeavehannelSuccess(string channelId, long uid, string msg)
    {
    }

    public virtual void onLeaveChannelFail(string channelId, long uid, string msg)
    {
    }

    /// <param name="action">A <see cref="Video.CAMERA_ACTION"/>.</param>
    /// <param name="result">A <see cref="Video.CAMERA_CAPTURE_ERROR"/>.</param>
    public virtual void OnCameraActionResult(int action, int result, string msg)
    {
    }
}

/// <summary>Carries the engine's outgoing signalling to the server. Called on the media library's thread.</summary>
public interface IMessageHandler
{
    void onSendMessage(string jsonStr);
}
