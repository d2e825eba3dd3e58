/*
 * Carries a screen change over the event bus; the constructor fixes the event type, so a sender
 * picks only the destination.
 */
namespace Velto.HostClint.Common;

public enum SceneJump
{
    JumpToCamera,
    JumpToMain,
    Logout,
}

/// <summary>Asks the interface to change screens.</summary>
public class EventSceneJump : BaseEventEntity
{
    public EventSceneJump(SceneJump sceneJump) => (EventType, SceneJump) = (ClientEventTypes.SceneJump, sceneJump);

    public SceneJump SceneJump { get; }
}
