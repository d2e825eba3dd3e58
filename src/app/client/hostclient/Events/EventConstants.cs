namespace Velto.HostClint.Common;

/// <summary>The data types of <see cref="EventGeneralData"/> and, the last three, of <see cref="EventInputSummary"/>.</summary>
public static class EventConstants
{
    /// <summary>Carries the tip about the head's pose during a calibration.</summary>
    public const string DYNAMIC_IDENTI_FICATION_TIPS = "DYNAMIC_IDENTI_FICATION_TIPS";

    public const string CALIBRATION_END_OF = "CALIBRATION_END_OF";

    /// <summary>Carries the server's reason.</summary>
    public const string CALIBRATION_END_OF_FAILURE = "CALIBRATION_END_OF_FAILURE";

    public const string CALIBRATION_END_OF_TIMEOUT = "CALIBRATION_END_OF_TIMEOUT";
    public const string IS_PREVIEW_TYPE = "IS_PREVIEW_TYPE";
    public const string IS_DYNAMIC_PREVIEW = "IS_DYNAMIC_PREVIEW";

    public const string RUDP_RECEIVE_SUMMARY = EventInputSummary.RUDP_RECEIVE_SUMMARY;
    public const string END_TO_ENF_TIME = EventInputSummary.END_TO_ENF_TIME;
    public const string INPUT_FRAME_STAT = EventInputSummary.INPUT_FRAME_STAT;
}
