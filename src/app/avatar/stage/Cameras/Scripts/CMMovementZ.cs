namespace Velto.Drive;

/// <summary>Zooms the virtual camera on its object with the mouse wheel.</summary>
public sealed class CMMovementZ : Component
{
    public VirtualCamera? CMVC { get; private set; }

    protected override void OnStart() => CMVC = Owner.Get<VirtualCamera>();

    protected override void OnFrame() => CMVC?.FieldOfView -= Input.Axis(InputAxis.Wheel);
}
