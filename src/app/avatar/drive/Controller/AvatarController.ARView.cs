namespace Velto.Drive;

// The AR view, in which the device's own face tracking takes the place of the server's.
public sealed partial class AvatarController
{
    private CameraRelocator? _cameraRelocator;
    private ARLocationController? _arLocationController;

    // The AR stage goes before the view is switched off.
    private ARLocationController? ARPlacement => _arLocationController is { IsAlive: true } ? _arLocationController : null;

    /// <summary>The switch is not stored.</summary>
    public void SetARViewMode(bool enable)
    {
        _controllerParams.EnableARView = enable;
        if (enable)
        {
            EnterARView();
        }
        else
        {
            LeaveARView();
        }
    }

    private void EnterARView()
    {
        _cameraRelocator = Camera.Main?.Owner.GetInChildren<CameraRelocator>();
        _arLocationController = SceneObject.Find(ARLocationController.OriginName)?.Get<ARLocationController>();
        if (_arLocationController is null)
        {
            Log.Error("failed to find ARLocationController");
        }

        PlaceInARView();
        _bsFrameInterpolation.Disable();
    }

    private void LeaveARView()
    {
        (_cameraRelocator, _arLocationController) = (null, null);
        _bsFrameInterpolation.Enable();
        _bodyFrameInterpolation.Enable();
        if (_targetAvatar is not null)
        {
            ResetAvatar();
            ResetRotation();
            _targetAvatar.Transform.Rotation = Quaternion.Identity;
        }
    }

    private void PlaceInARView()
    {
        if (_targetAvatar is not null)
        {
            ARPlacement?.SetTargetAvatar(_targetAvatar);
        }
    }

    private void DriveARFace()
    {
        if (_cameraRelocator is { IsAlive: true } tracked)
        {
            Face.Drive(tracked.arkitBlendshapes);
            if (!_controllerParams.face.isLockIris)
            {
                Face.DriveIrisDirectly(tracked.leftEyeRot, tracked.rightEyeRot);
            }
        }
    }

    /// <summary>The pose copy has just turned the head as the server saw it. The eyes go along with it.</summary>
    private void TurnHeadInARView() => ARPlacement?.TurnHead();
}
