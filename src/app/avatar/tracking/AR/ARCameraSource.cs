/*
 * Receives camera frames while enabled, lets a decimator drop some, and converts the others to 640
 * by 360 pixels of four bytes. Each conversion runs asynchronously into a pooled buffer, which is
 * then copied to the preview texture and passed to the capture delegate. Three counters follow the
 * frames along this path and are logged and cleared about once a second.
 */
using System.Buffers;
using Velto.Vision;

namespace Velto.Drive;

/// <summary>Thins the AR camera's frames, shows them in the preview and hands them to a listener.</summary>
public sealed class ARCameraSource : Component
{
    private const int FrameWidth = 640, FrameHeight = 360, FrameBytes = FrameWidth * FrameHeight * 4;
    private const float showTime = 1;

    private static readonly ArCameraConfiguration Wanted = new(1280, 720, 30);

    private readonly FrameDecimator _frameDecimator = new();
    private Texture2D? _texture2D;
    /// <summary>
    /// Set at the first frame received and not cleared on disabling, so the configuration is chosen
    /// once per component.
    /// </summary>
    private bool _init;
    private int _nrCaptured, _nrDroped, _nrOutput;
    private float deltaTime;

    /// <summary>The pixels last only for the call.</summary>
    public delegate int NewFrameCaptured(int width, int height, TextureFormat format, ReadOnlySpan<byte> buffer);

    /// <summary>It is listened to from the moment this component is enabled.</summary>
    public ArCameraManager? cameraManager { get; set; }

    public RawImage? rawImage { get; set; }

    public NewFrameCaptured? CaptureDelegate { get; set; }

    public void SetCaptureFrameDelegate(NewFrameCaptured? listener) => CaptureDelegate = listener;

    protected override void OnEnable()
    {
        cameraManager?.FrameReceived += OnCameraFrame;
        _frameDecimator.Reset();
    }

    protected override void OnDisable() => cameraManager?.FrameReceived -= OnCameraFrame;

    protected override void OnDestroy() => _texture2D?.Destroy();

    protected override void OnFrame()
    {
        deltaTime += Time.Delta;
        if (deltaTime > showTime)
        {
            DebugTool.Log($"ARCameraSource fps stat info: Capture {_nrCaptured}, Dropped {_nrDroped}, Output {_nrOutput}", true);
            (_nrCaptured, _nrDroped, _nrOutput, deltaTime) = (0, 0, 0, 0);
        }
    }

    private void OnCameraFrame()
    {
        _nrCaptured++;
        if (!_init)
        {
            _init = true;
            ChooseConfiguration();
        }

        // Comes before the drop decision, so that dropped frames count towards the incoming rate
        // too.
        _frameDecimator.UpdateIncomingFrameRate();
        if (_frameDecimator.DropFrame())
        {
            _nrDroped++;
        }
        else if (cameraManager!.LatestImage is { } image)
        {
            Convert(image);
        }
    }

    private void ChooseConfiguration()
    {
        foreach ((int index, ArCameraConfiguration offered) in ArCameraManager.Configurations.Index())
        {
            Log.Info($"Configuration[{index}]: {offered}");
        }

        if (ArCameraManager.Configurations.Contains(Wanted))
        {
            cameraManager!.CurrentConfiguration = Wanted;
        }
    }

    /// <summary>
    /// Nothing awaits this method, so a failed conversion is read from the task's status instead of
    /// being thrown. Each call rents its own buffer, so overlapping conversions do not write over
    /// each other.
    /// </summary>
    private async void Convert(ArCameraImage image)
    {
        byte[] pixels = ArrayPool<byte>.Shared.Rent(FrameBytes);
        Task conversion = image.ConvertAsync(pixels, new(FrameWidth, FrameHeight), mirrorX: true, mirrorY: true);
        // Resuming on the captured context brings the texture work and the listener back to where
        // the frame arrived, if there is such a context.
        await conversion.ConfigureAwait(ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.SuppressThrowing);
        if (!conversion.IsCompletedSuccessfully)
        {
            Log.Error($"Async request failed with status {conversion.Status}");
        }
        else if (IsAlive)
        {
            // The component may have been destroyed during the wait. The slice is needed because
            // the pool may hand out an array longer than 921,600 bytes.
            Deliver(pixels.AsSpan(0, FrameBytes));
        }

        // Returned only after Deliver, which reads the same memory; from here on another renter
        // may overwrite it.
        ArrayPool<byte>.Shared.Return(pixels);
    }

    private void Deliver(ReadOnlySpan<byte> pixels)
    {
        if (rawImage is { IsAlive: true })
        {
            _texture2D ??= new Texture2D(FrameWidth, FrameHeight) { Wrap = TextureWrap.Clamp };
            _texture2D.SetData(pixels);
            _texture2D.Apply();
            rawImage.Texture = _texture2D;
        }

        if (CaptureDelegate is { } listener)
        {
            // Counts frames handed to a listener, not those only previewed, so captured less
            // dropped can exceed output.
            _nrOutput++;
            listener(FrameWidth, FrameHeight, TextureFormat.Rgba32, pixels);
        }
    }
}
