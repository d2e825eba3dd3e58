namespace Velto.Engine;

/// <summary>Makes a ball bounce off, roll on and keep out of another collider.</summary>
internal static class SolidContact
{
    /// <summary>So near counts as touching, or a body at rest would begin and end its contact in turn.</summary>
    private const float Skin = 0.005f;

    /// <summary>Metres a second. A body that code has put deep into another slides out rather than jumps.</summary>
    private const float FastestEscape = 1.5f;

    /// <summary>Metres a second. Anything slower comes to rest.</summary>
    private const float SlowestBounce = 0.5f;

    private const float Friction = 0.6f;

    /// <summary>A push along a ball's surface also turns it, so that point gains this many times the centre's speed.</summary>
    private const float RimGain = 1 + 1 / RigidBody.BallInertia;

    /// <summary>Whether the two touch; if so, they have been pushed apart.</summary>
    public static bool Resolve(in PlacedCollider first, in PlacedCollider second)
    {
        (PlacedCollider ball, PlacedCollider other) = first.Pushed is null ? (second, first) : (first, second);
        if (ball.Pushed is not { } body)
        {
            return false;
        }

        (Vector3 normal, float distance) = other.Shape.SurfaceFacing(ball.Shape.Center);
        float gap = distance - ball.Shape.Radius;
        if (!(gap <= Skin))
        {
            return false;
        }

        // The lighter of two free bodies takes more of each change; against a fixed collider the ball takes all.
        float share = other.Pushed is { } free ? free.Mass / (free.Mass + body.Mass) : 1;
        float bounciness = Math.Max(body.Bounciness, other.Pushed?.Bounciness ?? 0);
        (Vector3 rebound, Vector3 grip) = Response(SurfaceVelocity(ball, -normal) - SurfaceVelocity(other, normal), normal, bounciness);
        Vector3 escape = normal * Math.Clamp(-gap, 0, FastestEscape * Time.FixedStep);
        Push(ball, -normal, escape * share, rebound * share, grip * share);
        Push(other, normal, escape * (share - 1), rebound * (share - 1), grip * (share - 1));
        return true;
    }

    /// <summary>The changes of velocity along the normal, and along the surface: friction acts until the ball rolls.</summary>
    private static (Vector3 Rebound, Vector3 Grip) Response(Vector3 relative, Vector3 normal, float bounciness)
    {
        float closing = Math.Max(0, -Vector3.Dot(relative, normal));
        float rebound = closing * (closing < SlowestBounce ? 1 : 1 + bounciness);
        Vector3 slip = Vector3.ProjectOnPlane(relative, normal);
        return (normal * rebound, -slip.Normalized * Math.Min(slip.Length() / RimGain, Friction * rebound));
    }

    private static Vector3 SurfaceVelocity(in PlacedCollider ball, Vector3 side) =>
        ball.Pushed is { } body ? body.Velocity + Vector3.Cross(body.AngularVelocity, side * ball.Shape.Radius) : Vector3.Zero;

    private static void Push(in PlacedCollider ball, Vector3 side, Vector3 escape, Vector3 rebound, Vector3 grip)
    {
        if (ball.Pushed is { } body)
        {
            body.Transform.Position += escape;
            body.Velocity += rebound + grip;
            body.AngularVelocity += Vector3.Cross(side, grip) / (RigidBody.BallInertia * ball.Shape.Radius);
        }
    }
}
