namespace Velto.HostClint.Common;

public enum VrmHandleResult
{
    Success,
    Fail,
}

/// <summary>The server has finished processing an uploaded model.</summary>
public class EventClientAvatar : BaseEventEntity
{
    public EventClientAvatar(VrmHandleResult result) => (EventType, Result) = (ClientEventTypes.VrmHandle, result);

    public VrmHandleResult Result { get; }
}
