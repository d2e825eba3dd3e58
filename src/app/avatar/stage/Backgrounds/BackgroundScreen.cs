using Velto.Media;

namespace Velto.Drive;

/// <summary>The two objects that a stage needs for flat backgrounds. Its camera draws them, so they are in the stream too.</summary>
public sealed record BackgroundScreen(RawImage Picture, VideoPlayer Video)
{
    /// <summary>Keep the result: the object of the kind that is not shown is switched off, and cannot be found by name.</summary>
    public static BackgroundScreen Create(Camera camera)
    {
        Canvas canvas = new SceneObject("BackgroundCanvas").Add<Canvas>();
        (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, camera);

        SceneObject picture = canvas.Owner.AddWidget("BackgroundRawImage");
        AspectFitter fitter = picture.Add<AspectFitter>();
        (fitter.Mode, fitter.Ratio) = (AspectMode.CoverParent, (float)BackgroundManager.PictureWidth / BackgroundManager.PictureHeight);
        return new BackgroundScreen(picture.Add<RawImage>(), new SceneObject("BackgroundVideo").Add<VideoPlayer>());
    }
}
