namespace Velto.Drive;

/// <summary>One frame of tracking input: body, face and hands. A part that is null was not usable.</summary>
public sealed partial class VeltoDriveData
{
    // Places in driveGestures.
    public const int GESTURES_LEFT_HAND = 0;
    public const int GESTURES_RIGHT_HAND = 1;
    public const int GESTURES_MASK_MOUTH = 3;
    public const int GESTURES_MASK_LEFT_EYE = 4;
    public const int GESTURES_MASK_RIGHT_EYE = 5;
    public const int FeatureCount = 6;

    public const int TimeStampCount = 12;

    // Size in pixels of the picture that the image coordinates refer to.
    public int width = 640;
    public int height = 480;

    public Pose? pose = new();
    public Face? face = new();
    public Hand? leftHand = new();
    public Hand? rightHand = new();

    /// <summary>Gesture codes and mask scores.</summary>
    public List<float> driveGestures = [];

    /// <summary>[0] is when the picture was taken, in Unix ms; [6] to [8] are the durations of the inference stages.</summary>
    public long[] timeStamps = new long[TimeStampCount];

    public long receiveTime;

    /// <summary>Only frames of this kind turn the body's bones.</summary>
    public bool isMediapipeData;

    public bool isCheekpuff;

    public static VeltoDriveData CreateEmptyData()
    {
        var data = new VeltoDriveData { pose = null, face = null, leftHand = null, rightHand = null };
        data.timeStamps[0] = TimeUtils.GetTimeStamp();
        return data;
    }

    /// <summary>A deep copy, in which absent parts are present and empty.</summary>
    public VeltoDriveData Clone() => new()
    {
        width = width,
        height = height,
        pose = pose?.Clone() ?? new(),
        face = face?.Clone() ?? new(),
        leftHand = leftHand?.Clone() ?? new(),
        rightHand = rightHand?.Clone() ?? new(),
        driveGestures = [.. driveGestures],
        timeStamps = timeStamps?.ToArray() ?? new long[TimeStampCount],
        receiveTime = receiveTime,
        isMediapipeData = isMediapipeData,
        isCheekpuff = isCheekpuff,
    };

    /// <summary>The body points twice: first centred on the hips, then in normalised image coordinates.</summary>
    public sealed class Pose
    {
        public const int BlockSize = 33;
        public const int PointCount = 2 * BlockSize;

        public List<Landmark> Landmarks = [];

        public Pose Clone() => new() { Landmarks = Landmark.CopyAll(Landmarks) };
    }

    /// <summary>Shape values in <see cref="BsIndex"/> order, head points and head angles.</summary>
    public sealed class Face
    {
        /// <summary>The leading landmarks, a pair at the temples and a pair at the jaw, which turn the head.</summary>
        public const int HeadPointCount = 4;

        public List<float> blendshapes = [];
        public List<Landmark> landmarks = [];

        // Radians.
        public float yaw;
        public float pitch;
        public float roll;

        public float distance;

        public Face Clone() => new()
        {
            blendshapes = [.. blendshapes],
            landmarks = Landmark.CopyAll(landmarks),
            yaw = yaw,
            pitch = pitch,
            roll = roll,
            distance = distance,
        };
    }

    /// <summary>The points of one hand in normalised image coordinates.</summary>
    public sealed class Hand
    {
        public const int PointCount = 21;

        public List<Landmark> landmarks = [];

        public Hand Clone() => new() { landmarks = Landmark.CopyAll(landmarks) };
    }
}
