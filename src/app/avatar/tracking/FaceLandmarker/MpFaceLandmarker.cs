using Velto.Vision;
using static Velto.Drive.BsIndex;

namespace Velto.Drive;

/// <summary>The on-device face source: turns each camera frame into a face record for its listener.</summary>
public sealed class MpFaceLandmarker : Component
{
    /// <summary>The slot of each score from 1 on. Score 0 is the neutral face, which is no shape.</summary>
    private static readonly int[] SlotsOfScores =
    [
        BrowDownLeft, BrowDownRight, BrowInnerUp, BrowOuterUpLeft, BrowOuterUpRight, CheekPuff, CheekSquintLeft, CheekSquintRight,
        EyeBlinkLeft, EyeBlinkRight, EyeLookDownLeft, EyeLookDownRight, EyeLookInLeft, EyeLookInRight, EyeLookOutLeft, EyeLookOutRight,
        EyeLookUpLeft, EyeLookUpRight, EyeSquintLeft, EyeSquintRight, EyeWideLeft, EyeWideRight,
        JawForward, JawLeft, JawOpen, JawRight,
        MouthClose, MouthDimpleLeft, MouthDimpleRight, MouthFrownLeft, MouthFrownRight, MouthFunnel, MouthLeft,
        MouthLowerDownLeft, MouthLowerDownRight, MouthPressLeft, MouthPressRight, MouthPucker, MouthRight, MouthRollLower, MouthRollUpper,
        MouthShrugLower, MouthShrugUpper, MouthSmileLeft, MouthSmileRight, MouthStretchLeft, MouthStretchRight,
        MouthUpperUpLeft, MouthUpperUpRight, NoseSneerLeft, NoseSneerRight,
    ];

    /// <summary>One for all landmarkers, as there is one detector.</summary>
    private static ReceiveBlendshapes? _listener;

    private bool _isReady;

    public delegate void ReceiveBlendshapes(BsDriveData data);

    /// <summary>The folder with the face models; it is read when the component starts.</summary>
    public string ModelPath { get; set; } = ProjectFolders.Models;

    public void Initialize()
    {
        if (FaceExpressionDetector.FaceExpressionDetectorInit(ModelPath) != 0)
        {
            DebugTool.Log("failed to init FaceExpressionDetector!", isUpload: true);
            return;
        }

        _isReady = true;
        FaceExpressionDetector.RegisterDebugLogger(OnDebugCallback);
        DebugTool.Log("MpFaceLandmarker ready for inference", isUpload: true);
    }

    /// <summary>Replaces the listener of every landmarker.</summary>
    public void AddListener(ReceiveBlendshapes? listener) => _listener = listener;

    /// <summary>Takes an unmirrored RGBA frame with its bottom row first, as a texture holds it.</summary>
    public void InputCapturedVideoImage(int width, int height, byte[] data, long timestamp)
    {
        if (!_isReady)
        {
            DebugTool.Log("failed to detect face blendshape, detector not initialized", isUpload: true);
            return;
        }

        float[] scores = new float[TrackedFace.ScoreCount];
        int count = 0;
        byte[] topRowFirst = Reversed(data, width * 4, height);
        if (FaceExpressionDetector.FaceExpressionDetect(width, height, topRowFirst, timestamp, scores, ref count) != 0)
        {
            DebugTool.Log("face blendshape detection failed", isUpload: true);
        }
        else if (count != 0)
        {
            _listener?.Invoke(new BsDriveData(timestamp, ToSlots(scores), isResetFrame: false));
        }
    }

    public void Release()
    {
        DebugTool.Log("enter MpFaceLandmarker::Release", isUpload: true);
        if (_isReady)
        {
            _isReady = false;
            _listener = null;
            FaceExpressionDetector.FaceExpressionDetectorRelease();
        }
    }

    internal static float[] ToSlots(float[] scores)
    {
        float[] slots = FaceValues.Neutral();
        for (int i = 0; i < SlotsOfScores.Length; i++)
        {
            slots[SlotsOfScores[i]] = scores[i + 1];
        }

        return slots;
    }

    protected override void OnStart() => Initialize();

    private static void OnDebugCallback(string text) => Log.Info(text);

    /// <summary>A frame that is shorter than its size goes on as it is, for the detector to refuse.</summary>
    private static byte[] Reversed(byte[] data, int rowLength, int rows)
    {
        if (rowLength <= 0 || (long)rowLength * rows > data.Length)
        {
            return data;
        }

        byte[] reversed = new byte[data.Length];
        for (int row = 0; row < rows; row++)
        {
            Array.Copy(data, row * rowLength, reversed, (rows - 1 - row) * rowLength, rowLength);
        }

        return reversed;
    }
}
