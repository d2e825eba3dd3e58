using static Velto.Drive.AvatarControllerParams;

namespace Velto.Drive;

// The drive parameters, and the mode that decides where body and face come from.
public sealed partial class AvatarController
{
    private static readonly Dictionary<int, int> BodySourceOfMode = new()
    {
        [ModeFaceOnly] = SourcePoseFromRest,
        [ModeUpperBody] = SourcePoseFromRudp,
        [ModeDancing] = SourcePoseFromNeurin,
        [ModeTarnic] = SourcePoseFromTarnic,
    };

    /// <summary>Bones that only the full-body mode moves.</summary>
    private static readonly HumanoidBone[] FullBodyOnlyBones =
    [
        HumanoidBone.LeftShoulder, HumanoidBone.RightShoulder,
        HumanoidBone.LeftUpperLeg, HumanoidBone.RightUpperLeg, HumanoidBone.LeftLowerLeg, HumanoidBone.RightLowerLeg,
    ];

    /// <summary>The live record: a change takes effect at once, and is stored by <see cref="SaveControllerParams"/>.</summary>
    public AvatarControllerParams GetControllerParams() => _controllerParams;

    /// <summary>Stores the record, and lets everything that keeps filters or look-ups derived from it catch up.</summary>
    public void SaveControllerParams()
    {
        DataCacheHelper.SaveObject(KeyControllerParams, _controllerParams);
        _dataGather.SetControllerParams(_controllerParams);
        Face.SetControllerParams(_controllerParams);
        _poseSolver.SetControllerParams(_controllerParams);
        _neurinCalculator.SetControllerParams(_controllerParams);
    }

    /// <summary>Changes the mode, unless it is the present one.</summary>
    public void SwitchDriveMode(int mode)
    {
        if (mode != _controllerParams.DriveMode)
        {
            SetDriveMode(mode);
        }
    }

    public void SetDriveMode(int mode)
    {
        DebugTool.Log("MOTION_TRACK_MODE", $"SetDriveMode:{mode}", true);
        DebugTool.Log("DRIVE_MOTION_TRACK_MODE_SWITCH", $"SetDriveMode:{mode}", true);
        if (mode != ModeDancing)
        {
            LeaveFullBodyMode();
        }
        else
        {
            _isModelCheckDue = true;
            if (_controllerParams.Body.FullBodyModelRemoteUrl is null)
            {
                return;
            }
        }

        _invisibleParent.Transform.LocalPosition = Vector3.Zero;
        SelectSources(mode);
        MakeOrDropFaceLandmarker();
        SaveControllerParams();
        _dataGather.Reset();
    }

    public void ResetDiffBone()
    {
        if (IsReady)
        {
            foreach (HumanoidBone bone in FullBodyOnlyBones)
            {
                _fkAnimator.GetBone(bone)?.LocalRotation = Quaternion.Identity;
            }
        }
    }

    private static AvatarControllerParams LoadControllerParams()
    {
        if (DataCacheHelper.GetObject<AvatarControllerParams>(KeyControllerParams) is not { } record)
        {
            record = new AvatarControllerParams();
            DataCacheHelper.SaveObject(KeyControllerParams, record);
        }

        record.EnableARView = false;
        return record;
    }

    private void LeaveFullBodyMode()
    {
        DropRunner();
        ResetDiffBone();
        _bodyFrameInterpolation.Enable();
    }

    /// <summary>A mode outside the table keeps the sources that are set.</summary>
    private void SelectSources(int mode)
    {
        _controllerParams.DriveMode = mode;
        if (BodySourceOfMode.TryGetValue(mode, out int bodySource))
        {
            (_controllerParams.SourcePose, _controllerParams.SourceFace) = (bodySource, SourceFaceFromRudp);
        }
    }
}
