namespace Velto.Vrm;

public enum ConstraintKind
{
    /// <summary>Takes the source's twist about one axis, as a forearm's twist bone does.</summary>
    Roll,

    /// <summary>Points one axis at the source.</summary>
    Aim,

    /// <summary>Takes the source's whole turn from rest.</summary>
    Rotation,
}

/// <summary>Turns a helper bone after another bone.</summary>
public sealed class NodeConstraint : Component
{
    private Quaternion _rest;
    private Quaternion _sourceRest;

    public ConstraintKind Kind { get; private set; }

    public Transform? Source { get; private set; }

    /// <summary>In the bone's own space; for rolling and aiming.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public float Weight { get; set; } = 1;

    /// <summary>Starts following the source. How both stand now counts as rest.</summary>
    public void Follow(ConstraintKind kind, Transform source)
    {
        (Kind, Source) = (kind, source);
        (_rest, _sourceRest) = (Transform.LocalRotation, source.LocalRotation);
    }

    internal void Apply()
    {
        if (!IsAlive || Source is not { IsAlive: true } source)
        {
            return;
        }

        Quaternion turn = Kind switch
        {
            ConstraintKind.Roll => Roll(source),
            ConstraintKind.Aim => Aim(source),
            _ => _sourceRest.Inverted * source.LocalRotation,
        };
        Transform.LocalRotation = Quaternion.SlerpClamped(_rest, _rest * turn, Weight);
    }

    // The source's turn as this bone's axes see it, less the swing that would carry the axis away.
    private Quaternion Roll(Transform source)
    {
        Quaternion turn = _rest.Inverted * source.LocalRotation * _sourceRest.Inverted * _rest;
        return Quaternion.FromTo(Axis, turn * Axis).Inverted * turn;
    }

    private Quaternion Aim(Transform source)
    {
        Quaternion restInWorld = (Transform.Parent?.Rotation ?? Quaternion.Identity) * _rest;
        return Quaternion.FromTo(Axis, restInWorld.Inverted * (source.Position - Transform.Position));
    }
}
