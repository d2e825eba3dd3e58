namespace Velto.Drive;

// The AR view, in which the device's own face tracking takes the place of the server's.
public sealed partial class AvatarController
{
    /// <summary>The switch is not stored.</summary>
    public void SetARViewMode(bool enable)
    {
        _controllerParams.EnableARView = enable;
        if (enable)
        {
            _bsFrameInterpolation.Disable();
        }
        else
        {
            LeaveARView();
        }
    }

    private void LeaveARView()
    {
        _bsFrameInterpolation.Enable();
        _bodyFrameInterpolation.Enable();
        if (_targetAvatar is not null)
        {
            ResetAvatar();
            ResetRotation();
            _targetAvatar.Transform.Rotation = Quaternion.Identity;
        }
    }
}
