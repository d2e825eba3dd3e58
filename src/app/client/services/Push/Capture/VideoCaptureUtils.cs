using System.Collections;
using LocaAudioVideo_Mode.Scripts.Call;

namespace LocaAudioVideo_Mode.Scripts.Utils;

/// <summary>Draws the main camera once more, into a texture, after every second frame. Widgets are not in that picture.</summary>
public sealed class VideoCaptureUtils : Component
{
    private const string TAG = "VideoCaptureUtils";

    private Camera? _camera;
    private RenderTexture? _renderTexture;
    private Routine? _routine;
    private long index;
    private byte[] NativeArrayToBytes = new byte[1];

    public AudioVideoDataCallback? Listener { get; set; }

    public bool isCapture => _routine is not null;

    public int sharedTextureID { get; private set; }

    public static long GetTimeStamp() => TimeUtils.GetTimeStamp();

    public void SetCamera(Camera? camera) => _camera = camera;

    public void StartCaptureScreen(int width, int height)
    {
        if (!isCapture)
        {
            _renderTexture?.Destroy();
            _renderTexture = new RenderTexture(width, height);
            Log.Info($"[{TAG}]:width={width},height={height}");
            _routine = StartRoutine(CaptureFrames(_renderTexture));
        }
    }

    public void StopCaptureScreen()
    {
        _routine?.Stop();
        _routine = null;
        _camera?.TargetTexture = null;
        LetGoOfScreen();
    }

    public void PushVideoFrame(int textureId, int width, int height) => Listener?.OnVideoTextureIDCallback(textureId, width, height);

    public void PushVideoFrame(byte[] rgba) => Listener?.OnVideoDataCallback(rgba);

    /// <summary>Draws now and hands over pixels in place of the texture, a frame or two later.</summary>
    public void AsyncReadAndRender()
    {
        if (_renderTexture is { } texture)
        {
            Camera.Main?.Render(texture);
            byte[] rgba = new byte[texture.ByteCount];
            texture.ReadPixelsLater(rgba, wasRead =>
            {
                if (wasRead)
                {
                    PushVideoFrame(rgba);
                }
            });
        }
    }

    /// <summary>Hands over the pixels of the last capture at once. They are RGBA already, so no kernel has to pack them.</summary>
    public void ComputeShaderRgba()
    {
        if (_renderTexture is { } texture)
        {
            byte[] rgba = new byte[texture.ByteCount];
            texture.ReadPixels(rgba);
            PushVideoFrame(rgba);
        }
    }

    /// <summary>The copy is reused by the next call of the same length.</summary>
    public byte[] ConvertToByteArrayAsync(ReadOnlySpan<byte> pixels)
    {
        Array.Resize(ref NativeArrayToBytes, pixels.Length);
        pixels.CopyTo(NativeArrayToBytes);
        return NativeArrayToBytes;
    }

    protected override void OnDestroy()
    {
        LetGoOfScreen();
        _renderTexture?.Destroy();
    }

    private IEnumerator CaptureFrames(RenderTexture texture)
    {
        yield return null;
        while (true)
        {
            yield return Wait.EndOfFrame;
            try
            {
                ShareScreen(texture);
                if (++index % 2 == 0)
                {
                    BindTexture(texture);
                }
            }
            catch (Exception failure)
            {
                Log.Info("RenderTexturecamera=" + failure.Message);
            }
        }
    }

    /// <summary>
    /// The screen is drawn through the texture, so the picture is drawn once for both. The main camera can change with the scene.
    /// </summary>
    private static void ShareScreen(RenderTexture texture)
    {
        foreach (Camera camera in World.Current.Components<Camera>())
        {
            camera.ScreenCopy = camera == Camera.Main ? texture : camera.ScreenCopy == texture ? null : camera.ScreenCopy;
        }
    }

    private void LetGoOfScreen()
    {
        foreach (Camera camera in World.CurrentOrNull?.Components<Camera>().Where(camera => camera.ScreenCopy == _renderTexture) ?? [])
        {
            camera.ScreenCopy = null;
        }
    }

    /// <summary>The camera is only lent the texture, so whatever a listener does, it goes on drawing to the screen.</summary>
    private void BindTexture(RenderTexture texture)
    {
        // When the screen was not drawn through it, as under a page that covers the stage, it is drawn here.
        if (texture.DrawnInFrame != Time.FrameCount)
        {
            (Camera.Main ?? throw new InvalidOperationException("There is no main camera.")).Render(texture);
        }

        sharedTextureID = texture.Id;
        long start = GetTimeStamp();
        PushVideoFrame(sharedTextureID, texture.Width, texture.Height);
        Log.Debug($"[{TAG}]:listeners took {GetTimeStamp() - start} ms");
    }
}
