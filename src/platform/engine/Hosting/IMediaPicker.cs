namespace Velto.Engine;

/// <summary>
/// The phone's gallery and camera pages, which the host provides. Each call answers later, on the main thread, with a file's path or
/// with the reason why there is none. When the user cancels, it does not answer.
/// </summary>
public interface IMediaPicker
{
    /// <param name="mimeType">"image/*" or "video/*".</param>
    void PickFromGallery(string mimeType, Action<string> picked, Action<string> failed);

    /// <summary>A JPEG from the default camera, its longer side at most <paramref name="maxSize"/> pixels.</summary>
    void TakePicture(int maxSize, Action<string> picked, Action<string> failed);

    void RecordVideo(Action<string> picked, Action<string> failed);
}
