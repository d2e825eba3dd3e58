namespace Velto.Drive;

/// <summary>One stored pose of a body prop, as local Euler angles in degrees. Frame files are its JSON form.</summary>
public sealed class BodyDependResult
{
    public Vector3 Hips, LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg, LeftAnkle, RightAnkle, Spine, Chest;

    // The files have these too, but head and arms go on following the user.
    public Vector3 Neck, Head, LeftShoulder, RightShoulder, LeftUpperArm, RightUpperArm, LeftLowerArm, RightLowerArm, LeftHand, RightHand;

    /// <summary>The angles of the first nine humanoid bones, hips to chest.</summary>
    internal Vector3[] AppliedAngles() =>
        [Hips, LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg, LeftAnkle, RightAnkle, Spine, Chest];
}
