namespace Velto.Drive;

/// <summary>Poses both wrists and all fingers of the hidden skeleton from a drive frame, and writes them into the frame's pose.</summary>
public sealed class HandCalByDriveData
{
    private const float RestingFingerBend = 10;

    private readonly HandDriver[] _hands = [new(BodySide.Left), new(BodySide.Right)];
    private Animator _rig = null!;
    private AvatarControllerParams _controllerParams = new();

    /// <summary>Each angle brought into -180 to 180 degrees.</summary>
    public static Vector3 GetNormalizedEuler(Vector3 angles) =>
        new(Maths.DeltaAngle(0, angles.X), Maths.DeltaAngle(0, angles.Y), Maths.DeltaAngle(0, angles.Z));

    public void Initialize(Animator skeleton, AvatarControllerParams controllerParams)
    {
        _rig = skeleton;
        foreach (HandDriver hand in _hands)
        {
            hand.Bind(skeleton);
        }

        SetControllerParams(controllerParams);
    }

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        _controllerParams = controllerParams;
        foreach (HandDriver hand in _hands)
        {
            hand.SetLandmarkSmoothing(controllerParams.Body.UseMeanFilterForBodySensitivity ? controllerParams.Body.BodySensitivity : 1);
        }
    }

    /// <summary>With <paramref name="onlySaveFinger"/> the pose keeps the arms and wrists that its body source wrote.</summary>
    public void Calculate(VeltoDriveData data, Pose pose, bool onlySaveFinger)
    {
        foreach (HandDriver hand in _hands)
        {
            BodySide side = hand.Side;
            hand.Drive(
                side.IsLeft ? data.leftHand : data.rightHand, GestureCode(data, side), pose.ReceivedOn(side),
                _controllerParams.Body.FingerPointToScreenFix);
            pose.ReadFrom(_rig, side.Fingers);
            if (!onlySaveFinger)
            {
                pose.ReadFrom(_rig, side.Arm);
            }
        }
    }

    /// <summary>Writes resting fingers into the pose: straight thumbs, the others slightly bent.</summary>
    public void Reload(Pose pose)
    {
        foreach (BodySide side in BodySide.Both)
        {
            Quaternion bent = Quaternion.Euler(0, 0, side.IsLeft ? RestingFingerBend : -RestingFingerBend);
            for (int i = 0; i < side.Fingers.Count; i++)
            {
                pose[side.Fingers[i]] = i < HandShape.JointsPerFinger ? Quaternion.Identity : bent;
            }
        }
    }

    /// <summary>Logs both hands as they stand, in the form of a pose file.</summary>
    public void SaveJson()
    {
        foreach (BodySide side in BodySide.Both)
        {
            DebugTool.Log(Json.Write(HandGestureResult.FromHand(_rig, side)), false);
        }
    }

    private int? GestureCode(VeltoDriveData data, BodySide side)
    {
        if (data.driveGestures.Count < 2)
        {
            return null;
        }

        int place = side.IsLeft ? VeltoDriveData.GESTURES_LEFT_HAND : VeltoDriveData.GESTURES_RIGHT_HAND;
        return _controllerParams.Body.FingerUseGesture ? (int)data.driveGestures[place] : (int)HandGestures.NoGesture;
    }
}
