/*
 * Each new camera picture starts a read that scales it to RGBA, finds the face and places it by
 * the device's pose. Pictures arriving during a read are dropped, so one pixel buffer and one
 * reader suffice. The reader is kept because it carries the last face into the next search.
 */
using System.Drawing;

namespace Velto.Vision;

/// <summary>Follows the user's face through the AR camera beside it, on other threads, and skips the pictures that come meanwhile.</summary>
public sealed class ArFaceTracker : Component
{
    private static readonly Size PictureSize = new(360, 640);

    /// <summary>
    /// Four bytes a pixel: 360 × 640 × 4 = 921,600.
    /// </summary>
    private readonly byte[] _pixels = new byte[PictureSize.Width * PictureSize.Height * 4];
    private ArCameraManager _camera = null!;
    private ArFaceReader? _reader;
    private bool _isBusy;

    /// <summary>Null while no face is seen.</summary>
    public ArFace? Face { get; private set; }

    protected override void OnEnable()
    {
        _camera = Owner.Get<ArCameraManager>()!;
        _camera.FrameReceived += Track;
    }

    protected override void OnDisable()
    {
        _camera.FrameReceived -= Track;
        Face = null;
    }

    /// <summary>
    /// Track runs only on new pictures, so a stopped camera would otherwise leave the last face
    /// standing.
    /// </summary>
    protected override void OnFrame() => Face = _camera.LatestImage is null ? null : Face;

    private async void Track()
    {
        if (_isBusy || _camera.LatestImage is not { } image)
        {
            return;
        }

        _isBusy = true;
        // Read before the await, so the pose matches this picture's frame, not the one where the
        // read ends.
        ArPoseDriver device = Owner.Get<ArPoseDriver>()!;
        (Vector3 position, Quaternion rotation, long now) = (device.Position, device.Rotation, (long)(Time.PreciseNow * 1000));
        try
        {
            Face = await ReadAsync(image, now, position, rotation);
        }
        catch (ModelException failure)
        {
            Log.Error(failure.Message);
            Enabled = false;
        }
        finally
        {
            _isBusy = false;
        }
    }

    private async Task<ArFace?> ReadAsync(ArCameraImage image, long milliseconds, Vector3 position, Quaternion rotation)
    {
        // Yielding is forced so that the search leaves the caller's thread even if scaling has
        // already finished.
        await image.ConvertToSelfieAsync(_pixels, PictureSize).ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        _reader ??= new ArFaceReader(TrackingModels.Shared.Face);
        return _reader.Read(new Picture(_pixels, PictureSize.Width, PictureSize.Height), milliseconds, position, rotation);
    }
}
