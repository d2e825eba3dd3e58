/*
 * Moves a prop onto a carrier or lets it go, with half-second tweens of its local values. Both
 * ways run through Reparent, which cancels the prop's earlier tweens before it starts new ones.
 */
namespace Velto.Drive;

/// <summary>How a prop comes and goes: it waits far out of sight, flies to its place, and shrinks away.</summary>
internal static class PropFlight
{
    public static readonly Vector3 ParkingPlace = new(0.05f, 50, 50);

    private const float Seconds = 0.5f;

    public static void Attach(SceneObject prop, Transform carrier, Vector3 position, Vector3 angles, Vector3 scale)
    {
        Reparent(prop, carrier, angles, scale);
        // Has to follow Reparent, which would stop this tween, and which makes the local position
        // relative to the new carrier.
        Tween.To(prop, prop.Transform.LocalPosition, position, Seconds, value => prop.Transform.LocalPosition = value);
    }

    public static void Release(SceneObject prop) => Reparent(prop, null, Vector3.Zero, Vector3.Zero);

    private static void Reparent(SceneObject prop, Transform? parent, Vector3 angles, Vector3 scale)
    {
        Transform transform = prop.Transform;
        Tween.StopAll(prop);
        transform.SetParent(parent);
        Tween.To(prop, transform.LocalRotation, Quaternion.Euler(angles), Seconds, value => transform.LocalRotation = value);
        Tween.To(prop, transform.LocalScale, scale, Seconds, value => transform.LocalScale = value);
    }
}
