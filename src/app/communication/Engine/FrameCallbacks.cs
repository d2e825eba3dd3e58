using XJ.RTC.Audio;

namespace XJ.RTC;

public delegate void OnCaptureVideoFrame(CaptureVideoFrame videoFrame);

public delegate void OnDecodedVideoFrame(VideoFrame videoFrame);

public delegate void OnEncodedVideoFrame(VideoFrame videoFrame);

/// <summary>The result is not used.</summary>
public delegate bool OnCaptureAudioFrame(AudioFrame audioFrame);

public delegate void OnDecodedAudioFrame(AudioFrame audioFrame);

/// <summary>A decoded frame of a further channel. The spans are valid only during the call.</summary>
public delegate void OnDecodeVideoInternel(
    ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, ReadOnlySpan<byte> channelId, ulong uid, ulong localUid);

/// <summary>An event of a further channel. The spans are valid only during the call.</summary>
public delegate void OnEventExCallbackInternel(int type, ReadOnlySpan<byte> record, ReadOnlySpan<byte> channelId, ulong localUid);

public enum CallbackType
{
    AUDIO_MIC = 1,
    AUDIO_SUBMIX = 2,
    AUDIO_MIXED = 3,
    AUDIO_DECODED = 4,
    AUDIO_DECODE_EX = 5,
    VIDEO_ENCODE = 50,
    VIDEO_DECODE = 51,
    VIDEO_CAPTURE = 52,
    VIDEO_SCREEN_CAPTURE = 53,
}

public enum AudioFrameOpType
{
    RAW_AUDIO_FRAME_OP_MODE_READ_ONLY = 0,

    /// <summary>The library goes on with what the listener leaves in the frame.</summary>
    RAW_AUDIO_FRAME_OP_MODE_READ_WRITE = 2,
}
