namespace Velto.Base;

/// <summary>A named text for whichever screen shows it, such as a calibration result.</summary>
public class EventGeneralData : BaseEventEntity
{
    public EventGeneralData(string dataType, string value) => (EventType, DataType, ValueData) = (DataEventTypes.DynamicDataTips, dataType, value);

    public string DataType { get; }

    public string ValueData { get; }
}
