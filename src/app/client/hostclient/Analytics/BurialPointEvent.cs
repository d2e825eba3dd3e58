using static Velto.HostClint.Common.BurialPoinKeyConstant;
using static Velto.HostClint.Common.BurialPointAssembler;

namespace Velto.HostClint.Common;

/// <summary>Turns the drive layer's summaries into analytics records.</summary>
public sealed class BurialPointEvent : BaseSingleton<BurialPointEvent>
{
    public void AddEventListener() => EventBus.AddListener(PoinInputSummary.DriveInputSummary, AcatarLog);

    public void RemoveEventListener() => EventBus.DelListener(PoinInputSummary.DriveInputSummary, AcatarLog);

    private void AcatarLog(BaseEventEntity entity)
    {
        if (entity is EventInputSummary summary && RecordOf(summary) is var (key, record))
        {
            BurialPointManager.GetInstance.AddPointReport(key, record);
        }
    }

    private static (string Key, AnalyticsRecord Record)? RecordOf(EventInputSummary summary) => summary.DataType switch
    {
        EventInputSummary.DRIVE_INPUT_SUMMARY => (ADD_INPUT_SUMMARY_MODE, InputSummaryAssembler(summary.ValueData)),
        EventConstants.RUDP_RECEIVE_SUMMARY => (RUDP_SUMMARY_MODE, RudpSummaryAssembler(summary.ValueData)),
        EventConstants.END_TO_ENF_TIME => (END_TO_END_MODE, EndToEndSummaryAssembler(summary.timeValueData ?? [])),
        EventConstants.INPUT_FRAME_STAT => (ADD_INPUT_FRAME_STAT_MODE, InputFrameStatAssembler(summary.ValueData)),
        _ => null,
    };
}
