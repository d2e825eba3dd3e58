using Velto.Vrm;

namespace Velto.Drive;

/// <summary>
/// Plays a camera motion on the stage's boom: "MMDCamera" goes to the target point and turns there, and "MMDCameraDistance" below it
/// carries the camera away from that point by a distance that suits the avatar's height.
/// </summary>
public class CameraControllerByVMD
{
    public const string TargetName = "MMDCamera", DistanceName = "MMDCameraDistance";
    public const float DISTANCE_DEFAULT_FACTOR = 0.2f;
    public const float MMD_STANDARD_HEIGHT = 1.83f;

    private static readonly Vector3 CamOffset = new(0, -0.2f, 0.2f), PositionFactor = new(-0.1f, 0.1f, 0.1f);

    private Animator? _followAnimator;
    private CameraMotion? _cameraMotion;
    private Transform? _transformVmd, _transformDistance;
    private ILens? _lens;
    private double _playTime;
    private float _distanceFactor = DISTANCE_DEFAULT_FACTOR;
    private (float FieldOfView, bool Orthographic) _lensBefore;

    public bool IsPlaying { get; private set; }

    /// <summary>Metres; without an avatar, the height that motions are made for.</summary>
    protected float AvatarHeight => _followAnimator is { IsAlive: true } avatar
        ? AvatarHelper.GetAvatarHeight(avatar, avatar.Owner.GetInParent<VrmInstance>())
        : MMD_STANDARD_HEIGHT;

    public void SetFollowGo(Animator? animator) => _followAnimator = animator;

    /// <summary>Nothing starts for a missing file or one without camera keys. A damaged file raises the reader's error.</summary>
    public void PlayVmd(string? path)
    {
        if (!LoadCameraMotion(path))
        {
            return;
        }

        // Looked for each time, because the boom comes and goes with the 3D scene.
        (_transformVmd, _transformDistance) = (SceneObject.Find(TargetName)?.Transform, SceneObject.Find(DistanceName)?.Transform);
        if (!IsPlaying && (_lens = FindLens()) is { } lens)
        {
            _lensBefore = (lens.FieldOfView, lens.Orthographic);
        }

        IsPlaying = true;
    }

    /// <summary>True when there is now a motion to play, from its start.</summary>
    public bool LoadCameraMotion(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            _cameraMotion = null;
            return false;
        }

        if (!BeforeLoading(path))
        {
            return false;
        }

        _distanceFactor = AvatarHeight * DISTANCE_DEFAULT_FACTOR / MMD_STANDARD_HEIGHT;
        (_cameraMotion, _playTime) = (new VmdReader().ReadCameraMotion(path), 0);
        return _cameraMotion.KeyFrames.Count > 0;
    }

    /// <summary>Once for each displayed frame.</summary>
    public void Step()
    {
        if (!IsPlaying || _cameraMotion is not { } motion)
        {
            return;
        }

        _playTime += Time.Delta;
        Refresh();
        if (IsPlaying && _playTime * MmdMotion.FramesPerSecond >= motion.KeyFrames[^1].Key)
        {
            Stop();
        }
    }

    /// <summary>Shows the motion's present moment.</summary>
    public void Refresh()
    {
        if (_cameraMotion?.GetCameraPose(_playTime) is { } pose)
        {
            Vector3 degrees = pose.Rotation * new Vector3(1, -1, 1) * Maths.Rad2Deg;
            Place(_transformVmd, CamOffset + pose.Position * PositionFactor, Quaternion.Euler(degrees));
            Place(_transformDistance, new Vector3(0, 0, -_distanceFactor * pose.FocalLength), Quaternion.Euler(0, -180, 0));
            SetLens(pose.Fov, pose.Orthographic);
            RideBoom();
        }
        else if (_cameraMotion is not null)
        {
            Stop();
        }
    }

    /// <summary>Folds the boom, and hands the camera back to the user.</summary>
    public void Stop()
    {
        if (IsPlaying)
        {
            IsPlaying = false;
            Place(_transformDistance, Vector3.Zero, Quaternion.Identity);
            Place(_transformVmd, Vector3.Zero, Quaternion.Identity);
            _transformDistance?.LocalScale = Vector3.One;
            SetLens(_lensBefore.FieldOfView, _lensBefore.Orthographic);
        }

        CameraManager.ChangeToUserState();
    }

    protected virtual ILens? FindLens() => Camera.Main;

    /// <summary>False gives the load up without a word.</summary>
    protected virtual bool BeforeLoading(string path) => FileUtils.isFileExists(path);

    private static void Place(Transform? part, Vector3 position, Quaternion rotation)
    {
        part?.LocalPosition = position;
        part?.LocalRotation = rotation;
    }

    private void SetLens(float fieldOfView, bool orthographic)
    {
        _lens?.FieldOfView = fieldOfView;
        _lens?.Orthographic = orthographic;
    }

    // The camera need not hang from the boom: it belongs to the stage, which outlives the 3D scene.
    private void RideBoom()
    {
        if (_transformDistance is { IsAlive: true } seat)
        {
            _lens?.Transform.SetPositionAndRotation(seat.Position, seat.Rotation);
        }
    }
}
