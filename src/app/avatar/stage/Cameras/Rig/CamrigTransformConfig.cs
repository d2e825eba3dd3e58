namespace Velto.Drive;

/// <summary>A place for the rig's free camera: metres, and Euler angles in degrees.</summary>
public sealed class CamrigTransformConfig
{
    public float CamrigPosition_x, CamrigPosition_y, CamrigPosition_z;
    public float CamrigRotation_x, CamrigRotation_y, CamrigRotation_z;
}
