/*
 * Registers itself as the current world's IMediaPicker, so a world must exist before it is
 * created.
 */
namespace Velto.Ui.Tests;

/// <summary>A gallery and a camera that give whichever file the test has put on the shelf.</summary>
internal sealed class ShelfPicker : IMediaPicker, IDisposable
{
    private readonly TempFolder _folder = new();

    public ShelfPicker()
    {
        World.Current.Provide<IMediaPicker>(this);
        Hold(Color.Red);
    }

    public string Path => _folder.File("picked.png");

    /// <summary>
    /// Overwrites the same file, so the path stays the same while the picture changes.
    /// </summary>
    public void Hold(Color color) => File.WriteAllBytes(Path, Texture2D.Solid(color, 40, 30).EncodePng());

    /// <summary>
    /// The answer goes through World.Post and is not given inside the call. The failed callback is
    /// not used, so a pick succeeds here.
    /// </summary>
    public void PickFromGallery(string mimeType, Action<string> picked, Action<string> failed) => World.Current.Post(() => picked(Path));

    public void TakePicture(int maxSize, Action<string> picked, Action<string> failed) => PickFromGallery("", picked, failed);

    public void RecordVideo(Action<string> picked, Action<string> failed) => PickFromGallery("", picked, failed);

    public void Dispose() => _folder.Dispose();
}
