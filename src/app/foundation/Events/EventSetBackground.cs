namespace Velto.Base;

/// <summary>Asks for a background by its address.</summary>
public class EventSetBackground : BaseEventEntity
{
    public EventSetBackground(string url, BackgroundEventTypes type) => (EventType, this.url) = (type, url);

    public string url { get; }

    public int BackgroundType { get; set; }
}
