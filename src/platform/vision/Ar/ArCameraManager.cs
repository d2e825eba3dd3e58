namespace Velto.Vision;

/// <summary>Runs the front camera for an AR scene, for as long as it is enabled and the user allows it.</summary>
public sealed class ArCameraManager : Component
{
    /// <summary>Degrees across the sensor's long side: a usual lens, whose focal length equals that side.</summary>
    public const float FieldOfView = 53.13f;

    private const double RetrySeconds = 2;

    private CameraTexture? _camera;
    private double _nextAttempt;

    /// <summary>Raised in each frame that brings a new picture.</summary>
    public event Action? FrameReceived;

    public static IReadOnlyList<ArCameraConfiguration> Configurations { get; } =
        [new(640, 360, 30), new(1280, 720, 30), new(1920, 1080, 30)];

    /// <summary>A change opens the camera anew.</summary>
    public ArCameraConfiguration CurrentConfiguration
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                Close();
            }
        }
    } = Configurations[1];

    /// <summary>The newest picture, which can be read until the frame ends; null while there is none.</summary>
    public ArCameraImage? LatestImage =>
        _camera?.Picture is { } picture ? new ArCameraImage(picture, CurrentConfiguration.Width, CurrentConfiguration.Height) : null;

    protected override void OnFrame()
    {
        if (_camera is not { IsPlaying: true })
        {
            OpenIfFree();
        }
        else if (_camera.HasNewPicture)
        {
            FrameReceived?.Invoke();
        }
    }

    protected override void OnDisable() => Close();

    /// <summary>A camera opens only once, and its last user may take a frame or two to let go of it.</summary>
    private void OpenIfFree()
    {
        if (CameraTexture.AllPlaying.Count > 0 || Time.PreciseNow < _nextAttempt || !Permissions.Has(Permissions.Camera))
        {
            return;
        }

        Close();
        _nextAttempt = Time.PreciseNow + RetrySeconds;
        if (Cameras.Devices.MaxBy(device => device.IsFrontFacing) is { } device)
        {
            (_, int rows, int framesPerSecond) = CurrentConfiguration;
            _camera = new CameraTexture(device.Name, rows, rows, framesPerSecond);
            _camera.Play();
        }
    }

    private void Close()
    {
        _camera?.Destroy();
        (_camera, _nextAttempt) = (null, 0);
    }
}
