using static Velto.Drive.BodyCalculatorVelto;

namespace Velto.Drive;

/// <summary>Turns the 21 landmarks of one hand into finger bends, spreads and a palm rotation.</summary>
public abstract class HandCalculatorSingleBase
{
    public const int WRIST = 0;
    public const int THUMB_CMC = 1, THUMB_MCP = 2, THUMB_IP = 3, THUMB_TIP = 4;
    public const int INDEX_MCP = 5, INDEX_PIP = 6, INDEX_DIP = 7, INDEX_TIP = 8;
    public const int MIDDLE_MCP = 9, MIDDLE_PIP = 10, MIDDLE_DIP = 11, MIDDLE_TIP = 12;
    public const int RING_MCP = 13, RING_PIP = 14, RING_DIP = 15, RING_TIP = 16;
    public const int PINKY_MCP = 17, PINKY_PIP = 18, PINKY_DIP = 19, PINKY_TIP = 20;

    /// <summary>Milliseconds for which a gesture keeps correcting the fingers after it was last seen.</summary>
    public const int HandGestureTimeOut = 300;

    private static readonly Finger[] LongFingers = [Finger.Index, Finger.Middle, Finger.Ring, Finger.Pinky];

    // The angles, in degrees, that map to 0 and to 1.
    private static readonly (float Straight, float Bent)[] BendRanges = [(15, 70), (5, 70), (0, 45)];

    private static readonly (Finger Finger, float Closed, float Open)[] SpreadRanges =
        [(Finger.Thumb, 0, 20), (Finger.Index, 1, 12), (Finger.Ring, 1, 10), (Finger.Pinky, 2, 30)];

    private MeanFilter[] _handMeanFilters = MeanFilter.Bank(VeltoDriveData.Hand.PointCount, order: 1);
    private HandGestureReference? _gestureReference;
    private long _gestureStartTime;

    public Vector3[] Landmarks { get; } = new Vector3[VeltoDriveData.Hand.PointCount];

    /// <summary>The latest result; it stays while the hand is not tracked.</summary>
    public HandShape Shape { get; } = new();

    /// <summary>Looks along the middle finger's metacarpal, with the palm normal as up.</summary>
    public Quaternion RotHand { get; private set; } = Quaternion.Identity;

    public Vector3 VHandUpwards { get; private set; }

    /// <summary>Pulls a tracked value towards a gesture's, the harder the further off it is.</summary>
    public static float ReviseBone(float landmarkResult, float revise) => revise switch
    {
        >= HandGestureReference.Forced => revise - HandGestureReference.Forced,
        HandGestureReference.Free => landmarkResult,
        _ => MathF.Abs(landmarkResult - revise) switch
        {
            > 0.6f => 0.1f * landmarkResult + 0.9f * revise,
            > 0.4f => 0.2f * landmarkResult + 0.8f * revise,
            > 0.15f => 0.4f * landmarkResult + 0.6f * revise,
            _ => landmarkResult,
        },
    };

    public void InitHandMeanFilters(int handMeanFiltersOrder) => _handMeanFilters = MeanFilter.Bank(Landmarks.Length, handMeanFiltersOrder);

    public void UpdateLandmarks(List<Landmark> input, int gesture)
    {
        for (int i = 0; i < Landmarks.Length; i++)
        {
            Landmarks[i] = _handMeanFilters[i].Add(input[i].ToVector3());
        }

        long now = TimeUtils.GetTimeStamp();
        if (HandGestureHelper.GetReference(gesture, IsLeft()) is { } reference)
        {
            (_gestureReference, _gestureStartTime) = (reference, now);
        }

        CalculatorRotation();
        CalculatorAngles();
        if (_gestureReference is not null && now - _gestureStartTime < HandGestureTimeOut)
        {
            ReviseByGesture(_gestureReference);
        }
    }

    /// <summary>Counts a finger as fully bent when it looks much shorter than the palm.</summary>
    public void RepairMcpByDistance()
    {
        foreach (Finger finger in LongFingers)
        {
            int knuckle = FirstLandmark(finger);
            float palm = Vector3Utils.CalculateDistanceInXY(Landmarks[WRIST], Landmarks[knuckle]);
            float reach = Vector3Utils.CalculateDistanceInXY(Landmarks[knuckle + 2], Landmarks[knuckle]);
            if (palm != 0 && reach / palm < (finger == Finger.Middle ? 0.7f : 0.6f))
            {
                Shape.Bend(finger, 0) = Shape.Bend(finger, 1) = 1;
            }
        }
    }

    public abstract bool IsLeft();

    /// <summary>Whether the hand counts as front-facing, judged by which side of it the thumb is on in the picture.</summary>
    public bool IsFront()
    {
        float thumbSide = Landmarks[THUMB_MCP].X - Landmarks[PINKY_MCP].X;
        float handedness = thumbSide * (Landmarks[MIDDLE_MCP].Y - Landmarks[WRIST].Y);
        return IsLeft() ? handedness > 0 : handedness < 0;
    }

    /// <summary>The thumb's three bends; its signs and ranges differ between the hands.</summary>
    protected abstract (float Base, float Middle, float Tip) ThumbBends();

    /// <summary>The angle in radians between the palm's normal and the line from a thumb landmark to the thumb's last joint.</summary>
    protected float ThumbLift(int from) =>
        Vector3Utils.CalculateAngleVectorInPlane(Normal(THUMB_CMC, INDEX_MCP, PINKY_MCP), Landmarks[THUMB_IP] - Landmarks[from]);

    /// <summary>A thumb joint's bend, when folding turns it anticlockwise in the picture.</summary>
    protected float FoldsAnticlockwise(int joint, float straight, float folded) =>
        MathVeltoUtils.Remap(AngleAt(joint, joint - 1), straight, folded, 0, 1);

    /// <summary>A thumb joint's bend, when folding turns it clockwise in the picture.</summary>
    protected float FoldsClockwise(int joint, float straight, float folded) =>
        MathVeltoUtils.Remap(AngleAt(joint, joint - 1), folded, straight, 1, 0);

    private static int FirstLandmark(Finger finger) => THUMB_CMC + 4 * (int)finger;

    private void CalculatorRotation()
    {
        VHandUpwards = Normal(WRIST, PINKY_MCP, INDEX_MCP);
        Vector3 outwards = Scaling(Landmarks[MIDDLE_MCP]) - Scaling(Landmarks[WRIST]);
        RotHand = Quaternion.LookRotation(IsLeft() ? -outwards : outwards, VHandUpwards);
        foreach ((Finger finger, float closed, float open) in SpreadRanges)
        {
            float angle = Vector3Utils.CalculateRotationAngle(AlongPalm(Finger.Middle), AlongPalm(finger));
            Shape.Spread(finger) = MathVeltoUtils.Remap(MathF.Abs(angle), closed, open, 0, 1);
        }
    }

    private void CalculatorAngles()
    {
        (Shape.Bend(Finger.Thumb, 0), Shape.Bend(Finger.Thumb, 1), Shape.Bend(Finger.Thumb, 2)) = ThumbBends();
        foreach (Finger finger in LongFingers)
        {
            for (int joint = 0; joint < HandShape.JointsPerFinger; joint++)
            {
                int at = FirstLandmark(finger) + joint;
                float angle = MathF.Abs(AngleAt(at, previous: joint == 0 ? WRIST : at - 1));
                Shape.Bend(finger, joint) = MathVeltoUtils.Remap(angle, BendRanges[joint].Straight, BendRanges[joint].Bent, 0, 1);
            }
        }
    }

    private void ReviseByGesture(HandGestureReference reference)
    {
        foreach ((Finger finger, _, _) in SpreadRanges)
        {
            Shape.Spread(finger) = ReviseBone(Shape.Spread(finger), reference.Spread(finger));
        }

        for (Finger finger = Finger.Thumb; finger <= Finger.Pinky; finger++)
        {
            // The tips of the long fingers always follow the landmarks.
            for (int joint = 0; joint < (finger == Finger.Thumb ? 3 : 2); joint++)
            {
                Shape.Bend(finger, joint) = ReviseBone(Shape.Bend(finger, joint), reference.Bend(finger, joint));
            }
        }
    }

    private Vector3 AlongPalm(Finger finger)
    {
        int first = FirstLandmark(finger);
        return Vector3Utils.ProjectVectorOntoPlane(Scaling(Landmarks[first + 1]) - Scaling(Landmarks[first]), VHandUpwards);
    }

    private Vector3 Normal(int a, int b, int c) =>
        Vector3Utils.TriangleNormal(Scaling(Landmarks[a]), Scaling(Landmarks[b]), Scaling(Landmarks[c]));

    /// <summary>The signed angle in degrees between the bone after a landmark and the bone before it.</summary>
    private float AngleAt(int landmark, int previous) =>
        Vector3Utils.CalculateRotationAngle(
            Vector3Utils.Direction(Landmarks[landmark + 1] - Landmarks[landmark]),
            Vector3Utils.Direction(Landmarks[landmark] - Landmarks[previous]));
}
