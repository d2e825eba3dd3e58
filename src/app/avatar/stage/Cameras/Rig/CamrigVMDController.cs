namespace Velto.Drive;

/// <summary>Plays a camera motion through the rig's virtual camera for it, and leaves the main camera to the rig.</summary>
public sealed class CamrigVMDController : CameraControllerByVMD
{
    protected override ILens? FindLens() => CamrigObjects.Find<VirtualCamera>(CamrigObjects.VmdCamera);
}
