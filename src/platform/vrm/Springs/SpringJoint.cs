namespace Velto.Vrm;

/// <summary>A bone of a <see cref="Spring"/>. Its tip keeps its momentum, is pulled back to rest and slides around colliders.</summary>
public sealed class SpringJoint : Component
{
    private Quaternion? _restRotation;

    [NotCloned]
    private bool _isMoving;
    private Vector3 _tip;
    private Vector3 _lastTip;

    /// <summary>The pull back to the rest direction.</summary>
    public float Stiffness { get; set; } = 1;

    public float GravityPower { get; set; }

    public Vector3 GravityDirection { get; set; } = -Vector3.UnitY;

    /// <summary>The share of its momentum that the tip loses in a step, 0 to 1.</summary>
    public float Drag { get; set; } = 0.5f;

    /// <summary>The size of the tip against colliders.</summary>
    public float Radius { get; set; }

    /// <summary>Drops the momentum: the next step starts from rest.</summary>
    public void Settle() => _isMoving = false;

    internal void Advance(Transform next, Transform? center, List<PlacedCollider> colliders, float seconds)
    {
        Transform.LocalRotation = _restRotation ??= Transform.LocalRotation;
        Vector3 head = Transform.Position;
        Vector3 rest = next.Position - head;
        float length = rest.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
        {
            return;
        }

        Vector3 tip = _isMoving ? ToWorld(center, _tip) : head + rest;
        Vector3 momentum = _isMoving ? (tip - ToWorld(center, _lastTip)) * (1 - Drag) : Vector3.Zero;
        Vector3 moved = tip + momentum + (rest / length * Stiffness + GravityDirection * GravityPower) * seconds;
        moved = head + (moved - head).Normalized * length;
        float radius = Radius * SpringCollider.ScaleOf(Transform);
        foreach (PlacedCollider collider in colliders)
        {
            if (collider.PushOut(ref moved, radius))
            {
                moved = head + (moved - head).Normalized * length;
            }
        }

        _isMoving = float.IsFinite(moved.LengthSquared());
        if (_isMoving)
        {
            (_lastTip, _tip) = (FromWorld(center, tip), FromWorld(center, moved));
            Transform.Rotation = Quaternion.FromTo(rest, moved - head) * Transform.Rotation;
        }
    }

    private static Vector3 ToWorld(Transform? center, Vector3 point) => center?.TransformPoint(point) ?? point;

    private static Vector3 FromWorld(Transform? center, Vector3 point) => center?.InverseTransformPoint(point) ?? point;
}
