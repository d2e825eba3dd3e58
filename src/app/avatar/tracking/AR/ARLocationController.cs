using Velto.Vision;
using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Places the AR scene's camera where the device is, and the avatar where the user's face is.</summary>
public sealed class ARLocationController : Component
{
    /// <summary>The name of the object that carries it.</summary>
    public const string OriginName = "XROrig";

    private const float FilterPeriod = 0.033f;

    private readonly OneEuroFilter _avatarPositionFilters = NewFilter();
    private readonly OneEuroFilter _avatarForwardFilters = NewFilter();
    private ArPoseDriver? _poseDriver;
    private CameraRelocator? _cameraRelocator;
    private SceneObject? _avatarGo;
    private Vector3 lastAvatarPosition;

    public Camera MainCamera { get; set; } = null!;

    /// <summary>Shifts and turns the camera. Raised to the avatar's neck, it puts the neck where the tracked position is seen.</summary>
    public Transform? CameraPosRef { get; set; }

    public float zoom { get; set; } = 1;

    public float zoomMultiplier { get; set; } = 0.33f;

    // A model is destroyed before the next one is handed in.
    private SceneObject? Avatar => _avatarGo is { IsAlive: true } ? _avatarGo : null;

    public void SetTargetAvatar(SceneObject avatar)
    {
        _avatarGo = avatar;
        avatar.Transform.Position = lastAvatarPosition;
        SettleHair();
        _avatarPositionFilters.Reset();
        _avatarForwardFilters.Reset();
        Animator? rig = avatar.Get<Animator>();
        if (CameraPosRef is { } reference && (rig?.GetBone(HumanoidBone.Neck) ?? rig?.GetBone(HumanoidBone.Head)) is { } neck)
        {
            // Without the tracked height, or every change of avatar would add that to the camera's.
            reference.Position = new Vector3(0, neck.Position.Y - lastAvatarPosition.Y, 0);
            DebugTool.Log($"AR camera reference: {reference.Position}", true);
        }
    }

    /// <summary>Turns the avatar's head as the user's is turned, whatever its body does.</summary>
    public void TurnHead()
    {
        if (_cameraRelocator is { } tracked && Avatar?.Get<Animator>() is { Rig: { } rig } animator)
        {
            animator.GetBone(HumanoidBone.Head)!.Rotation = tracked.headRotation * rig[HumanoidBone.Head]!.Rotation;
        }
    }

    protected override void OnStart() =>
        (_poseDriver, _cameraRelocator) = (MainCamera.Owner.Get<ArPoseDriver>(), MainCamera.Owner.GetInChildren<CameraRelocator>());

    protected override void OnFrame() => RelocateAvatarAndARCamera();

    protected override void OnDestroy()
    {
        Avatar?.Transform.LocalPosition = Vector3.Zero;
        SettleHair();
    }

    private static OneEuroFilter NewFilter() => new(FilterPeriod, minCutOff: 1, beta: 0.016f, dCutOff: 1);

    /// <summary>A jump would leave long hair on the wrong side of the shoulders.</summary>
    private void SettleHair() => Avatar?.GetInChildren<SpringSet>()?.Settle();

    private void RelocateAvatarAndARCamera()
    {
        Transform camera = MainCamera.Transform;
        Transform? avatar = Avatar?.Transform;
        if (_cameraRelocator is { } tracked && avatar is not null)
        {
            PlaceAvatar(avatar, tracked);
        }

        PlaceCamera(camera);
        Log.Debug($"Camera Pos: {camera.Position}, Rot: {camera.Rotation.EulerAngles}"
            + (avatar is null ? "" : $", Avatar pos:{avatar.Position}, Rot: {avatar.Rotation.EulerAngles}"));
    }

    private void PlaceAvatar(Transform avatar, CameraRelocator tracked)
    {
        Vector3 position = _avatarPositionFilters.Predict(tracked.avatarPosition, FilterPeriod);
        avatar.Position += position - lastAvatarPosition;
        lastAvatarPosition = position;

        Vector3 level = ((tracked.headRotation * Vector3.Forward) with { Y = 0 }).Normalized;
        Vector3 forward = _avatarForwardFilters.Predict(level == Vector3.Zero ? Vector3.Forward : level, FilterPeriod);
        avatar.Rotation = Quaternion.LookRotation(forward, Vector3.Up);
        TurnHead();
    }

    private void PlaceCamera(Transform camera)
    {
        (Vector3 position, Quaternion rotation) = (_poseDriver?.Position ?? Vector3.Zero, _poseDriver?.Rotation ?? Quaternion.Identity);
        Vector3 pullBack = zoomMultiplier * (zoom - 0.3f) * (rotation * Vector3.Forward);
        camera.Position = position - pullBack + (CameraPosRef?.Position ?? Vector3.Zero);
        camera.Rotation = rotation * (CameraPosRef?.Rotation ?? Quaternion.Identity);
    }
}
