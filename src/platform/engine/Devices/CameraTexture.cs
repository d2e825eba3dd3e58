namespace Velto.Engine;

/// <summary>
/// A camera's newest picture, renewed at the start of each frame. Like a phone's, it is always landscape and never mirrored,
/// and its size is the camera's choice: the requested one is a wish.
/// </summary>
public sealed class CameraTexture : Texture2D
{
    /// <summary>The texture's width and height until the first picture has come.</summary>
    public const int PlaceholderSide = 16;

    private readonly CameraDevice? _device;
    private readonly int _wantedHeight;
    private readonly int _framesPerSecond;
    private IPictureFeed? _feed;

    /// <summary>Takes the first camera when no name is given.</summary>
    public CameraTexture(string? deviceName, int width, int height, int framesPerSecond)
        : base(PlaceholderSide, PlaceholderSide)
    {
        _device = Cameras.Find(deviceName);
        DeviceName = _device?.Name ?? deviceName ?? "";
        RotationAngle = PhoneSensor.AngleFor(Screen.IsLandscape, IsFrontFacing);
        Wrap = TextureWrap.Clamp;

        // In portrait the texture's long side is cut from the camera's height.
        _wantedHeight = Math.Max(width, height);
        _framesPerSecond = framesPerSecond;
        Fill(Color.Black);
    }

    public static IReadOnlyList<CameraTexture> AllPlaying => World.Current.Service<Playing>().Textures;

    /// <summary>The present picture as the camera gave it, upright and uncropped. Its bytes last until the next frame.</summary>
    public VideoPicture? Picture { get; private set; }

    public string DeviceName { get; }

    public bool IsFrontFacing => _device?.IsFrontFacing ?? false;

    /// <summary>Turns false by itself when the camera vanishes; the last picture stays.</summary>
    public bool IsPlaying => _feed is not null;

    /// <summary>Whether this frame brought a new picture.</summary>
    public bool HasNewPicture { get; private set; }

    /// <summary>The clockwise turn, in degrees, that sets the present picture upright.</summary>
    public int RotationAngle { get; private set; }

    /// <summary>Does nothing when the camera is gone or cannot be opened, which <see cref="IsPlaying"/> tells.</summary>
    public void Play()
    {
        if (_feed is null && IsAlive && (_feed = _device?.Open(_wantedHeight, _framesPerSecond)) is not null)
        {
            World.Current.Service<Playing>().Textures.Add(this);
        }
    }

    public void Stop()
    {
        _feed?.Dispose();
        _feed = null;
        HasNewPicture = false;
        World.CurrentOrNull?.Provided<Playing>()?.Textures.Remove(this);
    }

    protected override void OnDestroy()
    {
        Stop();
        base.OnDestroy();
    }

    private void Renew()
    {
        VideoPicture? picture = _feed!.Take();
        HasNewPicture = picture is not null;
        if (picture is not null)
        {
            Show(picture);
        }
        else if (_feed.HasEnded)
        {
            _device!.TellStop(_feed.Failure);
            Stop();
        }
    }

    private void Show(VideoPicture picture)
    {
        var sensor = PhoneSensor.For(picture, Screen.IsLandscape, IsFrontFacing);
        if ((sensor.Width, sensor.Height) != (Width, Height))
        {
            Resize(sensor.Width, sensor.Height);
        }

        sensor.Expose(picture, Data);
        Picture = picture;
        RotationAngle = sensor.RotationAngle;
        Apply();
    }

    /// <summary>Renews the world's playing cameras, and closes them when it ends.</summary>
    private sealed class Playing : IDisposable
    {
        public Playing() => World.Current.On(FramePhase.Input, () => Array.ForEach([.. Textures], texture => texture.Renew()));

        public List<CameraTexture> Textures { get; } = [];

        public void Dispose() => Array.ForEach([.. Textures], texture => texture.Stop());
    }
}
