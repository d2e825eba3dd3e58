namespace Velto.Drive;

// The AR view, in which the device's own face tracking takes the place of the server's.
public sealed partial class AvatarController
{
    /// <summary>The switch is not stored.</summary>
    public void SetARViewMode(bool enable)
    {
        _controllerParams.EnableARView = enable;
        _bsFrameInterpolation.SetEnable(!enable);
        if (!enable)
        {
            LeaveARView();
        }
    }

    private void LeaveARView()
    {
        _bodyFrameInterpolation.SetEnable(true);
        if (_targetAvatar is not null)
        {
            ResetAvatar();
            ResetRotation();
            _targetAvatar.Transform.Rotation = Quaternion.Identity;
        }
    }
}
