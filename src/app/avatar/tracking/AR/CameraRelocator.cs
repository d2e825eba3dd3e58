namespace Velto.Drive;

/// <summary>What the AR face tracking last saw. Places and the head's rotation are the world's.</summary>
public sealed class CameraRelocator : Component
{
    public Quaternion headRotation = Quaternion.Identity;
    public Vector3 avatarPosition;
    public Quaternion cameraRotation = Quaternion.Identity;

    /// <summary>The standard shapes, in <see cref="BsIndex"/> order.</summary>
    public float[] arkitBlendshapes = new float[BsIndex.TongueOut + 1];
    public Quaternion leftEyeRot = Quaternion.Identity;
    public Quaternion rightEyeRot = Quaternion.Identity;
}
