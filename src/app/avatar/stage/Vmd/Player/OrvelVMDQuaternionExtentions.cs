namespace Velto.Drive;

/// <summary>Combines rotations by their Euler angles. This is not their product: they differ once both turn about several axes.</summary>
public static class OrvelVMDQuaternionExtentions
{
    public static Quaternion PlusRotation(this Quaternion q1, Quaternion q2) => Quaternion.Euler(q1.EulerAngles + q2.EulerAngles);

    public static Quaternion MinusRotation(this Quaternion q1, Quaternion q2) => Quaternion.Euler(q1.EulerAngles - q2.EulerAngles);
}
