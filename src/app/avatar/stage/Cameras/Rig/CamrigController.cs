using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>Chooses among the virtual cameras of a 3D stage and aims them at the avatar. What the stage lacks is skipped.</summary>
public sealed class CamrigController
{
    private const int OrbitCamera = 0, FreeCamera = 1, LookAtCamera = 2, FollowCamera = 3;
    private const float ZoomMetresPerSecond = -50;
    private const float BackScreenFieldOfView = 3;

    private static readonly HumanoidBone[] DanceSubjects = [LeftFoot, Chest, Head, Head, UpperChest, Head];

    /// <summary>By <see cref="ECamrigFollowGoMode"/>.</summary>
    private static readonly (HumanoidBone Bone, float Metres)[] Framings = [(Head, 1.5f), (Chest, 3), (Chest, 5), (Hips, 7.5f)];

    /// <summary>Whether the mode for camera motions may show its camera.</summary>
    public bool playCameraMotionVMD;

    private Animator? _followAnimator;
    private VirtualCamera[] _cameras = [];
    private ClearShot? _danceClearShot;
    private VirtualCamera? _vmdCamera;
    private Timeline? _danceTimeLine, _singTimeLine;
    private int _followGoMode;

    /// <summary>A <see cref="CamrigMode"/>.</summary>
    public int CameraControlMode { get; private set; } = CamrigMode.Free;

    /// <summary>Whether the mouse swings the orbiting camera.</summary>
    public bool ControlEnabled { get; private set; } = true;

    private FreeLookCamera? Orbiting => CameraAt(OrbitCamera) as FreeLookCamera;

    private Transform? Free => CameraAt(FreeCamera)?.Transform;

    /// <summary>Takes over the rig of the present stage, and shows its free camera.</summary>
    public void Init()
    {
        _cameras = CamrigObjects.Find<ClearShot>(CamrigObjects.ClearShot)?.ChildCameras ?? [];
        _danceClearShot = CamrigObjects.Find<ClearShot>(CamrigObjects.DanceClearShot);
        _vmdCamera = CamrigObjects.Find<VirtualCamera>(CamrigObjects.VmdCamera);
        _danceTimeLine = CamrigObjects.Find<Timeline>(CamrigObjects.DanceTimeLine);
        _singTimeLine = CamrigObjects.Find<Timeline>(CamrigObjects.SingTimeLine);
        _danceClearShot?.Owner.SetActive(false);
        CamrigObjects.Find<ClearShot>(CamrigObjects.SingClearShot)?.Owner.SetActive(false);
        playCameraMotionVMD = false;
        SetControl(ControlEnabled);
        ChangeControllMode(CamrigMode.Free);
    }

    public void SetFollowGo(Animator? animator) => _followAnimator = animator;

    /// <summary>A number that is no mode only switches the camera for camera motions off.</summary>
    public void ChangeControllMode(int mode)
    {
        _vmdCamera?.Owner.SetActive(false);
        Action[] modes = [SetCMMode3rd, SetCMModeFree, SetCMModeLookAt, SetCMModeVMD, SetCMModeFollow];
        if ((uint)mode < modes.Length)
        {
            CameraControlMode = mode;
            modes[mode]();
        }
    }

    public void SetCMMode3rd()
    {
        if (ShowOnly(OrbitCamera) is { } camera)
        {
            camera.Follow = camera.LookAt = Bone(Hips);
        }
    }

    public void SetCMModeFree() => ShowOnly(FreeCamera);

    /// <summary>Stays where the free camera is, and turns after the avatar.</summary>
    public void SetCMModeLookAt()
    {
        if (ShowOnly(LookAtCamera) is { } camera && Free is { } free)
        {
            camera.Transform.SetPositionAndRotation(free.Position, free.Rotation);
            camera.LookAt = Bone(Neck);
        }
    }

    public void SetCMModeVMD() => _vmdCamera?.Owner.SetActive(playCameraMotionVMD);

    /// <summary>Goes along with the avatar's head, as far from it as the free camera is from the origin.</summary>
    public void SetCMModeFollow()
    {
        if (ShowOnly(FollowCamera) is { } camera)
        {
            camera.FollowOffset = CamrigPosition();
            camera.Follow = camera.LookAt = Bone(Head);
        }
    }

    public void InitDanceCM()
    {
        foreach ((VirtualCamera camera, HumanoidBone subject) in (_danceClearShot?.ChildCameras ?? []).Zip(DanceSubjects))
        {
            camera.LookAt = Bone(subject);
        }

        _danceTimeLine?.Play();
    }

    public void StopDanceCM() => _danceTimeLine?.Stop();

    public void InitSingCM() => _singTimeLine?.Play();

    public void StopSingCM() => _singTimeLine?.Stop();

    /// <summary>The free camera's, in the world.</summary>
    public Vector3 CamrigPosition() => Free?.Position ?? Vector3.Zero;

    /// <summary>The free camera's Euler angles, in the world.</summary>
    public Vector3 CamrigRotation() => Free?.EulerAngles ?? Vector3.Zero;

    /// <summary>Draws the orbiting camera in, or lets it out for a negative input.</summary>
    public void SetMiddleRig(float input)
    {
        if (Orbiting is { Middle: var orbit } camera)
        {
            camera.Middle = orbit with { Radius = orbit.Radius + input * ZoomMetresPerSecond * Time.Delta };
        }
    }

    public void EnableControl() => SetControl(true);

    public void DisableControl() => SetControl(false);

    public void SetFreeCameraTransform(Vector3 position, Vector3 rotation) =>
        Free?.SetPositionAndRotation(position, Quaternion.Euler(rotation));

    public void SwitchFollowGoMode(int mode)
    {
        _followGoMode = mode;
        SwitchFollowGo();
    }

    /// <summary>Turns the free camera to face the avatar and, for the framings of a body, puts it in front of that.</summary>
    public void SwitchFollowGo()
    {
        Free?.Rotation = Quaternion.Euler(0, 180, 0);
        if ((uint)_followGoMode < Framings.Length && Bone(Framings[_followGoMode].Bone) is { } bone)
        {
            Free?.Position = bone.Position + Vector3.Forward * Framings[_followGoMode].Metres;
        }
    }

    /// <summary>Trains the camera that feeds the stage's own screen on the avatar's head.</summary>
    public void SetScreenCamera()
    {
        if (SceneObject.Find(CamrigObjects.BackScreen)?.GetOrAdd<VirtualCamera>() is { } camera)
        {
            (camera.TakesMainView, camera.FieldOfView, camera.LookAt) = (false, BackScreenFieldOfView, Bone(Head));
        }
    }

    private void SetControl(bool isEnabled)
    {
        ControlEnabled = isEnabled;
        Orbiting?.TakesInput = isEnabled;
    }

    private VirtualCamera? CameraAt(int index) => _cameras.ElementAtOrDefault(index);

    private VirtualCamera? ShowOnly(int index)
    {
        Array.ForEach(_cameras, camera => camera.Owner.SetActive(camera == CameraAt(index)));
        return CameraAt(index);
    }

    /// <summary>For a bone that the avatar lacks, such as an upper chest, the nearest one above it.</summary>
    private Transform? Bone(HumanoidBone? bone) => bone is { } wanted && _followAnimator is { IsAlive: true } avatar
        ? avatar.GetBone(wanted) ?? Bone(HumanoidBones.ParentOf(wanted))
        : null;
}
