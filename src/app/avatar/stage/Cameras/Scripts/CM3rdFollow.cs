namespace Velto.Drive;

/// <summary>Turns its object with the mouse while the right button is held.</summary>
public sealed class CM3rdFollow : Component
{
    /// <summary>Degrees to a unit of the mouse's movement.</summary>
    public float speed = 2;

    internal static void TurnWithMouse(Transform transform, float degreesPerUnit)
    {
        transform.Rotate(new Vector3(0, Input.Axis(InputAxis.MouseX) * degreesPerUnit, 0));
        transform.Rotate(new Vector3(-Input.Axis(InputAxis.MouseY) * degreesPerUnit, 0, 0));
    }

    protected override void OnFrame()
    {
        if (Input.IsHeld(Key.MouseRight))
        {
            TurnWithMouse(Transform, speed);
        }
    }
}
