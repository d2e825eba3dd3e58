using XJ.RTC.Audio;

namespace XJ.RTC;

// Listeners of frames and sound. They run on the media library's threads, and each kind reuses one frame object and one buffer.
public sealed partial class XJRtcEngine
{
    private readonly VideoFrame mVideoFrame = new();
    private readonly VideoFrame mEncodedVideoFrame = new() { format = (int)VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_H264 };
    private readonly CaptureVideoFrame mScreenVideoFrame = new()
    {
        type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
        format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_I420,
    };

    private OnDecodedVideoFrame? mOnDecodedVideoFrame;
    private OnDecodedVideoFrame? mLocalOnDecodedVideoFrame;

    public override void RegisterDecodedFrame(OnDecodedVideoFrame? listener)
    {
        mOnDecodedVideoFrame = listener;
        SubscribeDecodedVideo();
    }

    public void LocalRegisterDecodeVideo(OnDecodedVideoFrame? listener)
    {
        mLocalOnDecodedVideoFrame = listener;
        SubscribeDecodedVideo();
    }

    public override void RegisterEncodeVideoFrame(OnEncodedVideoFrame? listener) =>
        mRtcEngineNavite?.SubscribeEncodeVideoNative(
            (frame, width, height, frameType, _) =>
            {
                mEncodedVideoFrame.frameType = frameType;
                listener?.Invoke(Refill(mEncodedVideoFrame, frame, width, height));
            },
            this);

    public override void RegisterScreenCaptureVideoFrame(OnCaptureVideoFrame? listener) =>
        mRtcEngineNavite?.SubscribeScreenCaptureVideoCallbck(
            (frame, width, height, _, _) =>
            {
                mScreenVideoFrame.buffer = FrameBuffers.Copy(frame, mScreenVideoFrame.buffer);
                (mScreenVideoFrame.stride, mScreenVideoFrame.width, mScreenVideoFrame.height) = (width, width, height);
                listener?.Invoke(mScreenVideoFrame);
            },
            this);

    public override void RegisterCaptureAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType) =>
        mRtcEngineNavite?.SubscribeCaptureAudioCallback(AudioHandler(listener), this, opType);

    public override void RegisterMicAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType) =>
        mRtcEngineNavite?.SubscribeMicAudioCallback(AudioHandler(listener), this, opType);

    public override void RegisterSubMixAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType) =>
        mRtcEngineNavite?.SubscribeSubMixAudioCallback(AudioHandler(listener), this, opType);

    public override void RegisterDecodedAudioFrame(OnDecodedAudioFrame? listener) =>
        mRtcEngineNavite?.SubscribeDecodeAudioCallback(
            AudioHandler(frame =>
            {
                listener?.Invoke(frame);
                return false;
            }),
            this);

    public void RegisterDecodeVideoEx(OnDecodeVideoInternel? listener)
    {
        if (listener is not null)
        {
            mRtcEngineNavite?.RegisterDecodeVideoEx(listener);
        }
    }

    public void RegisterEventExListener(OnEventExCallbackInternel? listener)
    {
        if (listener is not null)
        {
            mRtcEngineNavite?.RegisterEventExListener(listener);
        }
    }

    public override void UnRegisterCallbackFrame(CallbackType type)
    {
        switch (type)
        {
            // The remote picture's widget may still need the decoded frames, so the subscription stays.
            case CallbackType.VIDEO_DECODE:
                mOnDecodedVideoFrame = null;
                break;
            case CallbackType.VIDEO_CAPTURE:
                mVideoFrameEvent = null;
                break;
            default:
                mRtcEngineNavite?.UnSubscribeCallback(type);
                break;
        }
    }

    /// <summary>The frame's buffer is always handed back; the bridge uses it only for a read-write subscription.</summary>
    private static RtcEngineNavite.audio_callback AudioHandler(OnCaptureAudioFrame? listener)
    {
        var frame = new AudioFrame();
        return (byte[] buffer, out byte[]? replacement, int pts, int sampleRate, int channelCount, object? _) =>
        {
            (frame.buffer, frame.pts, frame.sampleRate, frame.channelCount) = (buffer, pts, sampleRate, channelCount);
            listener?.Invoke(frame);
            replacement = frame.buffer;
            return false;
        };
    }

    private static VideoFrame Refill(VideoFrame target, ReadOnlySpan<byte> frame, int width, int height)
    {
        (target.data, target.width, target.height) = (FrameBuffers.Copy(frame, target.data), width, height);
        return target;
    }

    private void SubscribeDecodedVideo()
    {
        if (mOnDecodedVideoFrame is not null || mLocalOnDecodedVideoFrame is not null)
        {
            mRtcEngineNavite?.SubscribeVideoNative(OnDecodedVideo, this);
        }
    }

    private void OnDecodedVideo(ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, object? context)
    {
        if (mLocalOnDecodedVideoFrame + mOnDecodedVideoFrame is { } listeners)
        {
            mVideoFrame.format = pixelFormat;
            listeners(Refill(mVideoFrame, frame, width, height));
        }
    }
}
