namespace Velto.Base;

/// <summary>The base of every event on the bus.</summary>
public class BaseEventEntity
{
    /// <summary>The key that selects the listeners.</summary>
    public Enum? EventType { get; set; }

    public Enum? EventValue { get; set; }

    /// <summary>Clears a recycled event before it is used again.</summary>
    public virtual void Dispose()
    {
    }
}
