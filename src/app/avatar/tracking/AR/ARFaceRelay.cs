using Velto.Vision;

namespace Velto.Drive;

/// <summary>
/// Keeps the <see cref="CameraRelocator"/> beside it current from the AR camera above it. Without a face it lets head and expression
/// come to rest, and keeps the place.
/// </summary>
public sealed class ARFaceRelay : Component
{
    // Time constants in seconds. Faces come less often than frames, and a blink must stay quicker than a turn of the head.
    private const float HeadEasing = 0.08f;
    private const float ExpressionEasing = 0.03f;
    private const float RestEasing = 0.4f;

    private ArFaceTracker? _tracker;
    private CameraRelocator _values = null!;

    protected override void OnStart() => (_tracker, _values) = (Owner.GetInParent<ArFaceTracker>(), Owner.Get<CameraRelocator>()!);

    protected override void OnFrame()
    {
        ArFace? face = _tracker?.Face;
        float head = ShareOf(face is null ? RestEasing : HeadEasing);
        float expression = ShareOf(face is null ? RestEasing : ExpressionEasing);

        _values.cameraRotation = Transform.Rotation;
        _values.avatarPosition = face?.Position ?? _values.avatarPosition;
        _values.headRotation = Quaternion.SlerpClamped(_values.headRotation, face?.Rotation ?? Quaternion.Identity, head);
        _values.leftEyeRot = _values.rightEyeRot = Quaternion.SlerpClamped(_values.leftEyeRot, face?.Gaze ?? Quaternion.Identity, head);
        foreach ((int slot, float value) in _values.arkitBlendshapes.Index())
        {
            _values.arkitBlendshapes[slot] = Maths.Lerp(value, face?.Shapes[slot] ?? 0, expression);
        }
    }

    private static float ShareOf(float easingSeconds) => 1 - MathF.Exp(-Time.Delta / easingSeconds);
}
