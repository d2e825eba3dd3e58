namespace Velto.Engine;

/// <summary>After a solve, lets its bone take up half of the twist of the next one, so that the skin between them is not wrung.</summary>
public sealed class TwistRelaxer : Component
{
    public BodyIk? Solver { get; set; }

    /// <summary>The next bone. The two are taken as untwisted when their rotations agree, as in a normalised rig.</summary>
    public Transform? Child { get; set; }

    public override int Order => 1;

    protected override void OnSolveIk()
    {
        if (Solver is not { IsRunning: true, Weight: > 0 } || Child is not { IsAlive: true } child)
        {
            return;
        }

        Quaternion kept = child.Rotation;
        Quaternion relative = Transform.Rotation.Inverted * kept;
        Vector3 along = Transform.InverseTransformDirection(child.Position - Transform.Position);
        Transform.LocalRotation *= Quaternion.SlerpClamped(Quaternion.Identity, relative.TwistAbout(along), 0.5f);
        child.Rotation = kept;
    }
}
