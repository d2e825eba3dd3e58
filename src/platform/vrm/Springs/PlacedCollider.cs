namespace Velto.Vrm;

/// <summary>A spring collider in world space: every point within the radius of a segment.</summary>
internal readonly record struct PlacedCollider(Vector3 Start, Vector3 Span, float Radius)
{
    /// <summary>Moves a ball that reaches into the collider to its surface, and tells whether it did.</summary>
    public bool PushOut(ref Vector3 point, float pointRadius)
    {
        float along = Span == Vector3.Zero ? 0 : Maths.Clamp01(Vector3.Dot(point - Start, Span) / Span.LengthSquared());
        Vector3 nearest = Start + Span * along;
        float reach = Radius + pointRadius;
        if (Vector3.DistanceSquared(point, nearest) >= reach * reach)
        {
            return false;
        }

        point = nearest + (point - nearest).Normalized * reach;
        return true;
    }
}
