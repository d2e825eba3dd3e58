namespace Velto.Vision;

/// <summary>Finds the face in a run of upright, mirrored pictures, and works out where it is in the world.</summary>
internal sealed class ArFaceReader(FaceModels models)
{
    private const float FullGazeDegrees = 30;

    /// <summary>From the middle of the face, in centimetres: y down, z away from the camera.</summary>
    private static readonly Vector3 Neck = new(0, 11, 7);

    private static readonly Quaternion FacingBack = Quaternion.Euler(0, 180, 0);

    private readonly FaceTracker _tracker = new(models);
    private readonly ExpressionRange _range = new();
    private readonly CaptureClock _clock = new();
    private TrackedFace? _face;
    private int _searches;

    public ArFace? Read(Picture picture, long milliseconds, Vector3 devicePosition, Quaternion deviceRotation)
    {
        float seconds = _clock.SecondsUntil(milliseconds);
        _face = _tracker.Track(picture, _face, body: null, NextSearchArea(picture));
        if (_face is null)
        {
            return null;
        }

        float[] scores = _range.Spread(_face.Scores, neutral: null, seconds);
        Vector2 gaze = FaceSlots.Gaze(scores) * FullGazeDegrees;

        // Seen from the camera, an avatar's axes are the picture's, each reversed, and that leaves a rotation as it is.
        return new ArFace(
            devicePosition + deviceRotation * BeforeCamera(_face.Pose, picture),
            deviceRotation * FacingBack * _face.Pose.Rotation,
            Quaternion.Euler(-gaze.Y, -gaze.X, 0),
            FaceSlots.From(scores)[..TrackedFace.ScoreCount]);
    }

    /// <summary>The size of the face tells its distance.</summary>
    private static Vector3 BeforeCamera(HeadPose pose, Picture picture)
    {
        float focalLength = picture.Height / 2f / MathF.Tan(ArCameraManager.FieldOfView / 2 * Maths.Deg2Rad);
        Vector3 neck = pose.ToPicture(Neck);
        return new Vector3(neck.X - picture.Width / 2f, picture.Height / 2f - neck.Y, focalLength) / (100 * pose.PixelsPerCentimetre);
    }

    /// <summary>The detector misses small faces, so it is shown the whole picture and closer views of its upper part in turn.</summary>
    private Crop NextSearchArea(Picture picture) => (_searches++ % 3) switch
    {
        0 => picture.Whole,
        1 => new Crop(new Vector2(picture.Width / 2f), picture.Width, 0),
        _ => new Crop(picture.Size / 2, picture.Width, 0),
    };
}
