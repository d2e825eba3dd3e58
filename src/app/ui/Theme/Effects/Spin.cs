namespace Velto.Ui;

/// <summary>Turns its widget clockwise, once a second.</summary>
internal sealed class Spin : Component
{
    protected override void OnLateFrame() => Transform.LocalEulerAngles = new Vector3(0, 0, (float)(Time.PreciseNow % 1) * -360);
}
