using Velto.Media;
using XJ.RTC;

namespace Velto.Communication;

/// <summary>
/// Shows each camera frame to the frame processor and the debug dumps, which need pixels where the engine gets a texture.
/// </summary>
internal sealed class CapturedFrames
{
    private const int JpegQuality = 75;

    private readonly CaptureVideoFrame _upright = new()
    {
        type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
        format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
    };

    /// <summary>One for the process, so it outlasts a backend.</summary>
    public static BaseRtcHelper.ProcessVideoFrame? processorDelegate { get; set; }

    public static string VideoFolder => FilePathConfig.GetSaveRtcImageFolder() + "frames/";

    /// <summary>The number of the last file written.</summary>
    public int FrameIndex { get; set; }

    public void OnCaptured(CaptureVideoFrame frame)
    {
        (bool savesImage, bool savesVideo) = (ApplicationRuntime.GetIsSaveCameraImage(), ApplicationRuntime.GetIsSaveCameraVideo());
        if ((processorDelegate is null && !savesImage && !savesVideo) || !ReadUpright(frame))
        {
            return;
        }

        processorDelegate?.Invoke(_upright);
        if (savesImage)
        {
            Dump(FilePathConfig.GetSaveRtcImageFolder());
        }

        if (savesVideo)
        {
            Dump(VideoFolder);
        }
    }

    /// <summary>Upright and not mirrored, with the bottom row first: the networks take their pictures as a texture holds them.</summary>
    private bool ReadUpright(CaptureVideoFrame frame)
    {
        using FrameSnapshot? snapshot = FrameHeader.Parse(frame.HPmarshall()) is { } header
            ? FrameSnapshot.Take((header with { Mirror = false }).UpsideDown(), frame.buffer, RtcEngineNavite.PixelCodeOf(frame))
            : null;
        if (snapshot is null)
        {
            return false;
        }

        (int width, int height) = (snapshot.Header.UprightSize.Width, snapshot.Header.UprightSize.Height);
        (_upright.stride, _upright.width, _upright.height, _upright.timestamp) = (width, width, height, frame.timestamp);
        _upright.buffer = FrameBuffers.Sized(width * height * 4, _upright.buffer);
        snapshot.DrawUpright(_upright.buffer, snapshot.Header.UprightSize);
        return true;
    }

    private void Dump(string folder)
    {
        FileUtils.CreateDirectory(folder);
        byte[] jpeg = ImageCodec.EncodeJpeg(_upright.buffer, _upright.stride, _upright.height, JpegQuality);
        File.WriteAllBytes($"{folder}{++FrameIndex}.jpg", jpeg);
    }
}
