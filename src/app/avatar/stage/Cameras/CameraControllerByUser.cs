namespace Velto.Drive;

/// <summary>
/// Aims the camera at an avatar's head from the user's distance and angles. The place is measured from the avatar's root and set only
/// when something is changed here, so moving the avatar moves it in the picture.
/// </summary>
public sealed class CameraControllerByUser
{
    private const float FieldOfView = 15;

    private Camera? _camera;
    private Animator? _followAnimator;
    private Transform? _followGo;
    private int _followGoMode = ECameraFollowGoMode.FullBody;

    /// <summary>The point that is looked at, in the space of the camera's parent.</summary>
    private Vector3 _offsetInitPos;
    private float _distByUser, _userAngleX, _userAngleY;
    private float _xDiffByAngleY, _yDiffByAngleX, _zDiffByAngleY;

    // The stage takes its camera along when it is unloaded, and a model is gone while the next one loads.
    private Camera? LiveCamera => _camera is { IsAlive: true } ? _camera : null;

    private Transform? Hips => _followGo is { IsAlive: true } ? _followGo : null;

    public void SetCamera(Camera? camera)
    {
        _camera = camera;
        _offsetInitPos = LiveCamera?.Transform.LocalPosition ?? Vector3.Zero;
    }

    public void SetFollowGo(Animator animator, int mode)
    {
        (_followAnimator, _followGoMode) = (animator, mode);
        SwitchFollowGo();
        Place();
    }

    public void SwitchFollowGoMode(int mode)
    {
        _followGoMode = mode;
        SwitchFollowGo();
        PlaceAtSameHeight();
    }

    public void SetDistanceByUser(float z)
    {
        _distByUser = z;
        Turn();
        Place();
    }

    public void SetCameraAngleX(float angle)
    {
        _userAngleX = angle;
        Turn();
        Place();
    }

    public void SetCameraAngleY(float angle)
    {
        _userAngleY = angle;
        Turn();
        PlaceAtSameHeight();
    }

    /// <summary>Takes the camera back from whoever moved it or changed its lens.</summary>
    public void Restore()
    {
        if (LiveCamera is { } camera)
        {
            (camera.FieldOfView, camera.Orthographic) = (FieldOfView, false);
            SetCameraAngleX(_userAngleX);
            SetCameraAngleY(_userAngleY);
            Place();
        }
    }

    private void SwitchFollowGo()
    {
        if (_followAnimator is not { IsAlive: true } avatar)
        {
            return;
        }

        float headHeight = 0;
        if (_followGoMode is >= ECameraFollowGoMode.Face and <= ECameraFollowGoMode.SceneDanceDJ)
        {
            _followGo = avatar.GetBone(HumanoidBone.Hips);
            headHeight = avatar.GetBone(HumanoidBone.Head)?.Position.Y - _followGo?.Position.Y ?? 0;
        }

        if (Hips is { } hips)
        {
            _offsetInitPos = hips.Position - avatar.Transform.Position + Vector3.Up * headHeight;
        }
    }

    private void Turn() => LiveCamera?.Transform.Rotation = Quaternion.Euler(_userAngleX, _userAngleY + 180, 0);

    private void Place()
    {
        CalculateAngleX();
        PlaceAtSameHeight();
    }

    private void PlaceAtSameHeight()
    {
        CalculateAngleY();
        SetCameraPosition();
    }

    /// <summary>It measures from where the camera stands now, so the height is right only once the distance has been applied.</summary>
    private void CalculateAngleX()
    {
        if (Hips is { } hips && LiveCamera is { } camera)
        {
            _yDiffByAngleX = MathF.Tan(_userAngleX * Maths.Deg2Rad) * MathF.Abs(hips.Position.Z - camera.Transform.Position.Z);
        }
    }

    private void CalculateAngleY()
    {
        if (Hips is not null)
        {
            (float sin, float cos) = MathF.SinCos(_userAngleY * Maths.Deg2Rad);
            (_xDiffByAngleY, _zDiffByAngleY) = (_distByUser * sin, _distByUser * cos);
        }
    }

    private void SetCameraPosition() =>
        LiveCamera?.Transform.LocalPosition = _offsetInitPos + new Vector3(_xDiffByAngleY, _yDiffByAngleX, _zDiffByAngleY);
}
