namespace Velto.Drive;

/// <summary>Flies its object while the right mouse button is held: W, A, S, D move, Q and E rise and sink, Z and C roll.</summary>
public sealed class CMFree : Component
{
    public float RotationSpeed = 15;

    /// <summary>Metres a second.</summary>
    public float MovementSpeed = 5;

    /// <summary>Degrees a second.</summary>
    public float RoatationSpeedZ = 15;

    protected override void OnFrame()
    {
        if (!Input.IsHeld(Key.MouseRight))
        {
            return;
        }

        float stride = MovementSpeed * Time.Delta;
        Transform.Position += Transform.Forward * Input.Axis(InputAxis.Vertical) * stride;
        Transform.Position += Transform.Right * Input.Axis(InputAxis.Horizontal) * stride;
        CM3rdFollow.TurnWithMouse(Transform, RotationSpeed * Time.Delta);
        Transform.Position += Transform.Up * Between(Key.Q, Key.E) * stride;
        Transform.Rotate(new Vector3(0, 0, Between(Key.Z, Key.C) * RoatationSpeedZ * Time.Delta));
    }

    private static int Between(Key more, Key less) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);
}
