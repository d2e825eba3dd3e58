namespace Velto.Base;

/// <summary>Rows of time stamps along the road of a camera frame.</summary>
public class EventEndToEnd : BaseEventEntity
{
    public EventEndToEnd(string dataType, List<long[]> times) => (EventType, DataType, timeValueData) = (PoinInputSummary.DriveInputSummary, dataType, times);

    public string DataType { get; }

    public List<long[]> timeValueData { get; }
}
