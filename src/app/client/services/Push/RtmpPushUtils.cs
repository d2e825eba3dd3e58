using Broadcasting_Mode.Scripts.Config;
using Broadcasting_Mode.Scripts.Utils;
using Velto.HostClint.Common.Config;
using Velto.Media;
using XJ.RTC;
using XJ.RTMP;

namespace Velto.HostClint.Common;

/// <summary>Opens and closes the RTMP connection and writes the captured media to it. Only sound may come from another thread.</summary>
public sealed class RtmpPushUtils
{
    private const string TAG = "RtmpPushUtils";
    private const int FrameRate = 15;
    private const int Bitrate = 2048000;

    private volatile RTMPEngine? rtmpEngine;
    private int _EncodingWidth = 720;
    private int _EncodingHeight = 1280;
    private PushFlowHelper.OnPushState? _OnPushState;
    private (int Mode, string? Url) _push;
    private CancellationTokenSource _stop = new();
    private Task _opening = Task.CompletedTask;

    /// <summary>A connection has been started and not stopped, whether or not it opened.</summary>
    public bool isRtmp => rtmpEngine is not null;

    public bool IsPortrait { get; private set; }

    /// <summary>
    /// The server may take seconds to answer, so another thread waits for it and this goes on in a later frame.
    /// An attempt that is stopped meanwhile fails without a report.
    /// </summary>
    /// <param name="mode">The platform, as <see cref="LiveModeConstant"/> numbers them, for the terminal's line on a failure.</param>
    public async Task<RtmpOutcome> StartRtmp(
        int mode, string? url, int width, int height, int encodeWidth, int encodeHeight, PushFlowHelper.OnPushState? listener)
    {
        if (isRtmp)
        {
            return RtmpOutcome.Ignored;
        }

        RTMPEngine engine = rtmpEngine = RTMPEngine.engine;
        CancellationToken stop = (_stop = new CancellationTokenSource()).Token;
        (_OnPushState, IsPortrait, _push) = (listener, width < height, (mode, url));
        (_EncodingWidth, _EncodingHeight) = IsPortrait ? (encodeWidth, encodeHeight) : (encodeHeight, encodeWidth);
        EncodingTailorUtils.CalculateCropMargins(width, height, _EncodingWidth, _EncodingHeight);

        int result = await OpenInTurn(engine, url, encodeWidth, encodeHeight, stop);
        DebugTool.Log(TAG, $"rtmp open state :{result}", true);
        if (!stop.IsCancellationRequested)
        {
            if (result <= 0)
            {
                PushFailure.TellRefused(mode, url, result);
            }

            listener?.Invoke(result > 0 ? RtmpPushConfig.RTMP_INITIALIZED : RtmpPushConfig.RTMP_INITIAL_FAILED);
        }

        // The listener may have stopped the push just now.
        if (stop.IsCancellationRequested)
        {
            return RtmpOutcome.Failed;
        }

        engine.SetStatusCallback(SetOnRtmpStatusCallback);
        DebugTool.Log(TAG, "======StartRtmp", true);
        return result > 0 ? RtmpOutcome.Opened : RtmpOutcome.Failed;
    }

    public void StopRtmp()
    {
        if (Interlocked.Exchange(ref rtmpEngine, null) is not { } engine)
        {
            return;
        }

        _stop.Cancel();
        try
        {
            engine.SetStatusCallback(null);
            engine.close();
            DebugTool.Log(TAG, "======StopRtmp", true);
        }
        catch (Exception failure)
        {
            LogUtils.Log(TAG, " ERR STOP RTMP ERR " + failure.Message);
        }
    }

    /// <summary>Any thread may call. A loss that belongs to a connection which has been stopped since is not passed on.</summary>
    public void SetOnRtmpStatusCallback(RTMPStatus status)
    {
        CancellationToken stop = _stop.Token;
        DebugTool.Log(TAG, $"rtmp state callback :{status}", true);
        MainThreadHelper.QueueOnMainThread(() =>
        {
            if (status == RTMPStatus.CONNECT_LOST && !stop.IsCancellationRequested)
            {
                PushFailure.TellLost(_push.Mode, _push.Url);
                _OnPushState?.Invoke(RtmpPushConfig.RTMP_CONNECT_LOST);
            }
        });
    }

    public void PushRtmpVideoData(int textureId, int width, int height) => Write(GetCaptureVideoFrame(textureId));

    /// <param name="rgba">A picture of the encode size, bottom row first.</param>
    public void PushRtmVideoData(byte[] rgba)
    {
        if (isRtmp)
        {
            string size = $"_EncodingWidth:{_EncodingWidth},_EncodingHeight:{_EncodingHeight}";
            LogUtils.Log(TAG, $"=========type=====3,{size}，bytesDataLength：{rgba.Length}");
            Write(GetCaptureVideoFrame(rgba));
        }
    }

    public void PushRtmpAudioData(byte[] buffer, int frameCount, int sampleRate, int channelCount, int bytesPerSample) =>
        rtmpEngine?.WriteAudio(buffer, frameCount, sampleRate, channelCount, bytesPerSample);

    public CaptureVideoFrame GetCaptureVideoFrame(int textureId) => new()
    {
        textureId = textureId,
        format = VIDEO_PIXEL_FORMAT.VIDEO_TEXTURE_2D,
        width = _EncodingWidth,
        height = _EncodingHeight,
        cropLeft = EncodingTailorUtils.leftMargin,
        cropTop = EncodingTailorUtils.topMargin,
        cropRight = EncodingTailorUtils.rightMargin,
        cropBottom = EncodingTailorUtils.bottomMargin,
        timestamp = TimeUtils.GetTimeStamp(),
    };

    /// <summary>Half a turn and a mirror together swap top and bottom.</summary>
    public CaptureVideoFrame GetCaptureVideoFrame(byte[] rgba) => new()
    {
        buffer = rgba,
        type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
        format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
        width = _EncodingWidth,
        height = _EncodingHeight,
        stride = _EncodingWidth,
        rotation = 180,
        mirror = 1,
        timestamp = TimeUtils.GetTimeStamp(),
    };

    /// <summary>There is one connection, so an attempt begins only when the one before it has ended and cleared up after itself.</summary>
    private Task<int> OpenInTurn(RTMPEngine engine, string? url, int width, int height, CancellationToken stop)
    {
        int Open(Task earlier)
        {
            int result = stop.IsCancellationRequested
                ? (int)RTMPResult.RTMP_ERROR_IGNORED
                : engine.open(url, width, height, FrameRate, Bitrate);
            if (result > 0 && stop.IsCancellationRequested)
            {
                engine.close();
            }

            return result;
        }

        Task<int> opening = _opening.ContinueWith(Open, CancellationToken.None, TaskContinuationOptions.LongRunning, TaskScheduler.Default);
        _opening = opening;
        return opening;
    }

    private void Write(CaptureVideoFrame frame)
    {
        byte[] header = frame.HPmarshall();
        rtmpEngine?.WriteVideo(frame.buffer, frame.buffer?.Length ?? 0, header, header.Length, (int)PixelCode.Rgba);
    }
}
