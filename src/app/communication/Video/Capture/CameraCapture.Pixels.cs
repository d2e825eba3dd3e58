using XJ.Log;

namespace XJ.RTC.Video;

// The reads that hand over pixels in place of the texture. A texture's rows run bottom up and a frame's top down, so such a frame is
// upside down; that equals a mirror and half a turn, which its rotation and mirror flag make up for.
public sealed partial class CameraCapture
{
    private const int BytesPerPixel = 4;

    /// <summary>The part of the camera's picture that is encoded, as a texture window.</summary>
    private Rect mEncodeWindow = new(0, 0, 1, 1);
    private RenderTexture? mRenderTexture;
    private byte[]? mCachePixel;

    public void CalculateResize()
    {
        if (activeCameraTexture is not { } camera)
        {
            return;
        }

        (int width, int height) = (Config.encodeWidth, Config.encodeHeight);
        JLog.Info($"eH:{height} eW:{width} height:{camera.Height} width:{camera.Width}");
        Rect cover = CaptureGeometry.CalculateResizeRect(camera.Width, camera.Height, width, height);
        Rect window = CaptureGeometry.CalculateCorpRect((int)cover.Width, (int)cover.Height, width, height);
        mEncodeWindow = new Rect(window.X / cover.Width, window.Y / cover.Height, width / cover.Width, height / cover.Height);
    }

    /// <summary>The camera's picture at the encode size, as RGBA bytes with the bottom row first. The array is reused.</summary>
    public byte[]? GetEncodePixelDataSync(bool encode)
    {
        if (!encode || activeCameraTexture is not { } camera)
        {
            return null;
        }

        RenderTexture target = DrawAtEncodeSize(camera);
        mCachePixel = FrameBuffers.Sized(target.ByteCount, mCachePixel);
        target.ReadPixels(mCachePixel);
        return mCachePixel;
    }

    /// <summary>Like a pixel read, without waiting for the graphics device: the frame is raised within a frame or two.</summary>
    public void GetEncodePixelData(bool encode, long startCaptureTime)
    {
        if (encode && activeCameraTexture is { } camera)
        {
            RenderTexture target = DrawAtEncodeSize(camera);
            byte[] pixels = new byte[target.ByteCount];
            target.ReadPixelsLater(pixels, worked => OnReadbackWindowsComplete(camera, worked ? pixels : null, startCaptureTime));
        }
    }

    /// <summary>For a device whose read-back gives the top row first, so that the frame is not upside down.</summary>
    public void OnReadbackIOSComplete(byte[] pixels, long startCaptureTime)
    {
        if (activeCameraTexture is { RotationAngle: int angle })
        {
            HoldPixels(pixels);
            Raise(startCaptureTime, IsFront ? (360 - angle) % 360 : angle, mirror: IsFront != Config.IsMirrored);
        }
    }

    /// <summary>A texture read that carries a capture time taken earlier.</summary>
    public void readPixelAsync(bool encode, long startCaptureTime)
    {
        if (encode && isUserHardEncode && activeCameraTexture is { } camera)
        {
            RaiseTexture(camera, startCaptureTime);
        }
    }

    /// <summary>Swaps the colours of left and right; the fourth byte of each pixel stays.</summary>
    private static void MirrorRows(Span<byte> pixels, int width)
    {
        int rowBytes = width * BytesPerPixel;
        for (int row = 0; row < pixels.Length; row += rowBytes)
        {
            for (int left = row, right = row + rowBytes - BytesPerPixel; left < right; left += BytesPerPixel, right -= BytesPerPixel)
            {
                for (int channel = 0; channel < 3; channel++)
                {
                    (pixels[left + channel], pixels[right + channel]) = (pixels[right + channel], pixels[left + channel]);
                }
            }
        }
    }

    /// <summary>
    /// The turn that sets the raw pixels upright: as a mirror image for the front camera, once mirrored back for the other.
    /// </summary>
    private int RawRotation(CameraTexture camera) => (IsFront ? 540 - camera.RotationAngle : camera.RotationAngle + 180) % 360;

    private RenderTexture DrawAtEncodeSize(CameraTexture camera)
    {
        mRenderTexture ??= new RenderTexture(Config.encodeWidth, Config.encodeHeight);
        Graphics.Blit(camera, mRenderTexture, mEncodeWindow);
        return mRenderTexture;
    }

    private void OnReadbackWindowsComplete(CameraTexture camera, byte[]? pixels, long startCaptureTime)
    {
        if (camera != activeCameraTexture)
        {
            return;
        }

        if (pixels is null)
        {
            JLog.Error("Async GPU readback encountered an error.");
        }
        else
        {
            RaisePixels(camera, pixels, startCaptureTime);
        }
    }

    private void RaisePixels(CameraTexture camera, byte[] pixels, long timestamp)
    {
        if (!IsFront)
        {
            MirrorRows(pixels, Config.encodeWidth);
        }

        HoldPixels(pixels);
        Raise(timestamp, RawRotation(camera), Config.IsMirrored);
    }

    private void HoldPixels(byte[] pixels)
    {
        mCacheVideoFrame.type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA;
        mCacheVideoFrame.format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA;
        mCacheVideoFrame.buffer = pixels;
    }

    private void ReleasePixelPath()
    {
        mRenderTexture?.Destroy();
        (mRenderTexture, mCachePixel) = (null, null);
    }
}
