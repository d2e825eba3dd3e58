namespace Velto.Drive;

// The sources that work on the device's own camera frames.
public sealed partial class AvatarController
{
    private MpFaceLandmarker? _mpFaceDetector;

    /// <summary>Takes an upright, unmirrored RGBA frame with its bottom row first. The format is not looked at.</summary>
    public void OnVideoFrameCaptured(int width, int height, int format, byte[] rgba, long timestamp)
    {
        FeedRunner(width, height, rgba, timestamp);
        _mpFaceDetector?.InputCapturedVideoImage(width, height, rgba, timestamp);
    }

    /// <summary>Only a mode outside the table leaves the face source at the landmarker.</summary>
    private void MakeOrDropFaceLandmarker()
    {
        if (_controllerParams.SourceFace != AvatarControllerParams.SourceFaceFromMp)
        {
            DropFaceLandmarker();
        }
        else if (_mpFaceDetector is null)
        {
            // As a child it lasts as long as the avatar, whichever scene is unloaded meanwhile.
            _mpFaceDetector = new SceneObject("FaceDetectorGo", Transform).Add<MpFaceLandmarker>();
            _mpFaceDetector.AddListener(InputFaceDataFromMpFaceDetector);
        }
    }

    private void DropFaceLandmarker()
    {
        _mpFaceDetector?.Release();
        _mpFaceDetector?.Owner.DestroyNow();
        _mpFaceDetector = null;
    }
}
