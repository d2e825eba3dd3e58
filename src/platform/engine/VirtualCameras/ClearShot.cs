namespace Velto.Engine;

/// <summary>Makes one shot of the virtual cameras directly below it: it shows the one that is active, if any.</summary>
public sealed class ClearShot : Component
{
    public int Priority { get; set; } = 10;

    /// <summary>In the order of their objects, active or not.</summary>
    public VirtualCamera[] ChildCameras =>
        [.. Transform.Children.Select(child => child.Owner.Get<VirtualCamera>()).OfType<VirtualCamera>()];
}
