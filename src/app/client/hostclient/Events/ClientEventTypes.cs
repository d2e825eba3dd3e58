namespace Velto.HostClint.Common;

/// <summary>The keys of the host client's events on the bus.</summary>
public enum ClientEventTypes
{
    VrmHandle,
    ShowDialog,
    SceneJump,
}
