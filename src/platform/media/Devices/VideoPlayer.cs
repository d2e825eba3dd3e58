/*
 * Runs a ClipPlayer for the chosen clip while the component is enabled, and copies each picture
 * that comes due into the texture of the backdrop. Play on a component that is not running only
 * stores the clip, which OnEnable then starts.
 */
namespace Velto.Media;

/// <summary>
/// Plays a video without sound behind all that the cameras draw. It decodes only while it is on, and starts over each time.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoClip? _clip;
    private bool _loops;

    [NotCloned]
    private ClipPlayer? _decoder;

    /// <summary>The present picture; null before the first clip.</summary>
    public Texture2D? Texture { get; private set; }

    public bool IsPlaying => _decoder is { HasEnded: false };

    public void Play(VideoClip clip, bool loops)
    {
        (_clip, _loops) = (clip, loops);
        if (IsRunning)
        {
            Restart();
        }
    }

    protected override void OnEnable() => Restart();

    protected override void OnFrame()
    {
        // Null means that no new picture is due, and the texture keeps the present one.
        if (_decoder?.Take() is { } picture)
        {
            Show(picture);
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Texture?.Destroy();

    private void Restart()
    {
        Stop();
        if (_clip is not null)
        {
            Show(_clip.FirstPicture);
            _decoder = new ClipPlayer(_clip.File, Time.Clock, loops: _loops, mostRows: VideoClip.MostRows);
        }
    }

    private void Stop()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private void Show(VideoPicture picture)
    {
        // Without a texture the width compares as null, which differs from any number, so the
        // first picture also comes in here.
        if (Texture?.Width != picture.Width || Texture.Height != picture.Height)
        {
            Texture?.Destroy();
            Texture = new Texture2D(picture.Width, picture.Height) { Wrap = TextureWrap.Clamp };
            Owner.GetOrAdd<PictureBackdrop>().Texture = Texture;
        }

        int rowBytes = picture.Width * 4;
        for (int row = 0; row < picture.Height; row++)
        {
            // The rows are turned upside down: of 1080 rows, row 0 of the picture lands in row
            // 1079 of the texture.
            picture.Rgba.AsSpan(row * rowBytes, rowBytes).CopyTo(Texture.Data.AsSpan((picture.Height - 1 - row) * rowBytes));
        }

        Texture.Apply();
    }
}
