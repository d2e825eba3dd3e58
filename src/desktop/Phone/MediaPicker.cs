using System.Collections;
using Velto.Base;

namespace Velto.Desktop;

/// <summary>The phone's gallery and camera pages: the system's file dialog, and a still from the camera.</summary>
/// <param name="gallery">A file that every pick from the gallery gives, in place of the dialog.</param>
internal sealed class MediaPicker(FileInfo? gallery) : IMediaPicker
{
    // A camera that has just been opened needs a moment to find its exposure.
    private const double WarmUpSeconds = 0.7;
    private const double PatienceSeconds = 10;

    public void PickFromGallery(string mimeType, Action<string> picked, Action<string> failed)
    {
        if (gallery is not null)
        {
            World.Current.Post(() => picked(gallery.FullName));
        }
        else
        {
            bool wantsVideo = mimeType.StartsWith("video/", StringComparison.Ordinal);
            FileDialog.Show(wantsVideo ? FileDialog.Videos : FileDialog.Pictures, picked, failed);
        }
    }

    public void TakePicture(int maxSize, Action<string> picked, Action<string> failed)
    {
        var photographer = new SceneObject(nameof(Photographer));
        photographer.Add<Photographer>().StartRoutine(Photograph(picture =>
        {
            photographer.Destroy();
            if (picture is null)
            {
                failed("摄像头没有画面，无法拍照");
            }
            else
            {
                picked(Save(picture, maxSize));
            }
        }));
    }

    /// <summary>A computer has no recorder page, so the user chooses a video that is already recorded.</summary>
    public void RecordVideo(Action<string> picked, Action<string> failed) => PickFromGallery("video/*", picked, failed);

    private static IEnumerator Photograph(Action<VideoPicture?> done)
    {
        yield return null;

        // A camera opens only once, and during a live the preview has it.
        CameraTexture? camera = CameraTexture.AllPlaying.FirstOrDefault();
        CameraTexture? own = null;
        if (camera is null)
        {
            camera = own = new CameraTexture(Cameras.Devices.LastOrDefault()?.Name, 1280, 720, 30);
            own.Play();
        }

        double deadline = Time.PreciseNow + PatienceSeconds;
        yield return Wait.Until(() => camera.Picture is not null || !camera.IsPlaying || Time.PreciseNow > deadline);
        if (own?.Picture is not null)
        {
            yield return Wait.Seconds((float)WarmUpSeconds);
        }

        done(camera.Picture);
        own?.Destroy();
    }

    private static string Save(VideoPicture picture, int maxSize)
    {
        var whole = new Texture2D(picture.Width, picture.Height) { Wrap = TextureWrap.Clamp };
        whole.SetData(picture.Rgba);
        ImageCodec.FlipRows(whole.Data, picture.Width * 4);
        float scale = Math.Min(1, (float)maxSize / Math.Max(picture.Width, picture.Height));
        Texture2D? photo = null;
        TextureTool.ScaleTextureToTargetSizeByCropping(
            ref photo, whole, (int)MathF.Round(picture.Width * scale), (int)MathF.Round(picture.Height * scale));

        // The one before has been used by now, and a person's photos should not pile up unseen.
        string path = Path.Combine(Application.DataFolder, "photo.jpg");
        AtomicFile.Write(path, photo!.EncodeJpeg());
        whole.Destroy();
        photo.Destroy();
        return path;
    }

    private sealed class Photographer : Component;
}
