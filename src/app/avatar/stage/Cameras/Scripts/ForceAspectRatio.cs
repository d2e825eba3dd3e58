namespace Velto.Drive;

/// <summary>Holds the camera on its object to one shape of view, such as that of a screen on the stage.</summary>
public sealed class ForceAspectRatio : Component
{
    public float horizontal = 16, vertical = 9;

    protected override void OnFrame() => Owner.Get<Camera>()?.ForcedAspect = horizontal > 0 && vertical > 0 ? horizontal / vertical : null;
}
