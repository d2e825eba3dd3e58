using Velto.Media;
using XJ.Log;
using static Velto.Media.MediaTransferLibrary;

namespace XJ.RTC;

// Subscriptions. A new one of a kind replaces the last, and a call for a handle that has been destroyed is ignored.
public sealed partial class RtcEngineNavite
{
    public delegate void event_callback(int type, byte[] record, object? context);

    /// <summary>The frame is the library's memory, valid only during the call.</summary>
    public delegate void video_callback(ReadOnlySpan<byte> frame, int width, int height, int pixelFormat, object? context);

    public delegate bool audio_callback(byte[] buffer, out byte[]? replacement, int pts, int sampleRate, int channelCount, object? context);

    public static void test_event_callbakc(int type, byte[] record, object? context) => JLog.Info("test_event_callbakc:");

    public void RegisterEventListener(event_callback callback, object? context) =>
        Subscribe<MediaEventCallback>(media_engine_register_event_listener, (type, record, handle) =>
        {
            if (dict.ContainsKey(handle))
            {
                callback(type, record.ToArray(), context);
            }
        });

    public void RegisterEventExListener(OnEventExCallbackInternel callback) =>
        Subscribe<MediaEventCallbackEx>(media_engine_register_event_ex_listener, (type, record, channelId, localUid, handle) =>
        {
            if (dict.ContainsKey(handle))
            {
                callback(type, record, channelId, localUid);
            }
        });

    public void RegisterDecodeVideoEx(OnDecodeVideoInternel callback) =>
        Subscribe<MediaVideoCallbackEx>(media_engine_subscribe_video_ex, (frame, width, height, format, channelId, uid, localUid, handle) =>
        {
            if (dict.ContainsKey(handle))
            {
                callback(frame, width, height, format, channelId, uid, localUid);
            }
        });

    public void SubscribeVideoNative(video_callback callback, object? context) =>
        Subscribe(media_engine_subscribe_video, Adapt(callback, context));

    public void SubscribeEncodeVideoNative(video_callback callback, object? context) =>
        Subscribe(media_engine_subscribe_encoded_video, Adapt(callback, context));

    public void SubscribeCaptureVideo(video_callback callback, object? context) =>
        Subscribe(media_engine_subscribe_capture_video, Adapt(callback, context));

    public void SubscribeScreenCaptureVideoCallbck(video_callback callback, object? context) =>
        Subscribe(media_engine_subscribe_screen_capture_video, Adapt(callback, context));

    public void SubscribeDecodeAudioCallback(audio_callback callback, object? context) =>
        Subscribe<MediaAudioCallback>(media_engine_subscribe_audio, (pcm, pts, sampleRate, channelCount, handle) =>
        {
            if (dict.ContainsKey(handle))
            {
                callback(pcm.ToArray(), out _, pts, sampleRate, channelCount, context);
            }

            return false;
        });

    public void SubscribeCaptureAudioCallback(audio_callback callback, object? context, AudioFrameOpType opType) =>
        Subscribe(media_engine_subscribe_capture_audio, Adapt(callback, context, opType));

    public void SubscribeMicAudioCallback(audio_callback callback, object? context, AudioFrameOpType opType) =>
        Subscribe(media_engine_subscribe_mic_audio, Adapt(callback, context, opType));

    public void SubscribeSubMixAudioCallback(audio_callback callback, object? context, AudioFrameOpType opType) =>
        Subscribe(media_engine_subscribe_submix_audio, Adapt(callback, context, opType));

    public void UnSubscribeCallback(CallbackType type) => WithEngine(handle => media_engine_unsubscribe_callback(handle, (int)type));

    private static MediaVideoCallback Adapt(video_callback callback, object? context) => (frame, width, height, format, handle) =>
    {
        if (dict.ContainsKey(handle))
        {
            callback(frame, width, height, format, context);
        }
    };

    /// <summary>The listener works on a copy, so only a read-write subscription can change what the library goes on with.</summary>
    private static MediaAudioCallback Adapt(audio_callback callback, object? context, AudioFrameOpType opType)
    {
        byte[] copy = [];
        return (pcm, pts, sampleRate, channelCount, handle) =>
        {
            if (!dict.ContainsKey(handle))
            {
                return false;
            }

            copy = FrameBuffers.Copy(pcm, copy);
            bool answer = callback(copy, out byte[]? replacement, pts, sampleRate, channelCount, context);
            if (replacement is not null && opType == AudioFrameOpType.RAW_AUDIO_FRAME_OP_MODE_READ_WRITE)
            {
                replacement.AsSpan(0, Math.Min(replacement.Length, pcm.Length)).CopyTo(pcm);
            }

            return answer;
        };
    }

    private void Subscribe<T>(Action<nint, T, nint> entryPoint, T callback) => WithEngine(handle => entryPoint(handle, callback, handle));
}
