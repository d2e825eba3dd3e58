namespace Velto.Engine;

/// <summary>Keeps a bone within a cone, and within a twist, of the local rotation that it had when this was added.</summary>
public sealed class AngleLimit : Component
{
    private Quaternion _rest;

    /// <summary>In the bone's own space.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    public float SwingDegrees { get; set; } = 45;

    public float TwistDegrees { get; set; } = 180;

    public override int Order => -1;

    protected override void OnCreate() => _rest = Transform.LocalRotation;

    protected override void OnSolveIk()
    {
        Quaternion turn = _rest.Inverted * Transform.LocalRotation;
        Quaternion twist = turn.TwistAbout(Axis);
        Transform.LocalRotation = _rest
            * Quaternion.RotateTowards(Quaternion.Identity, turn * twist.Inverted, SwingDegrees)
            * Quaternion.RotateTowards(Quaternion.Identity, twist, TwistDegrees);
    }
}
