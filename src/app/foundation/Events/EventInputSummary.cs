/*
 * Brings drive input statistics to the listeners of PoinInputSummary.DriveInputSummary, in
 * ValueData or timeValueData according to the constructor used, while the other stays null.
 * EventEndToEnd carries the same key, so a listener has to check the event's class before it
 * casts.
 */
namespace Velto.Base;

/// <summary>Statistics of the drive input, as JSON text or as rows of time stamps.</summary>
public class EventInputSummary : BaseEventEntity
{
    public const string DRIVE_INPUT_SUMMARY = "DRIVE_INPUT_SUMMARY";
    public const string RUDP_RECEIVE_SUMMARY = "RUDP_RECEIVE_SUMMARY";
    public const string END_TO_ENF_TIME = "END_TO_ENF_TIME";
    public const string INPUT_FRAME_STAT = "INPUT_FRAME_STAT";

    public EventInputSummary(string dataType, string value) => (EventType, DataType, ValueData) = (PoinInputSummary.DriveInputSummary, dataType, value);

    public EventInputSummary(string dataType, List<long[]> times) =>
        (EventType, DataType, timeValueData) = (PoinInputSummary.DriveInputSummary, dataType, times);

    public string DataType { get; }

    public string? ValueData { get; }

    public List<long[]>? timeValueData { get; }
}
