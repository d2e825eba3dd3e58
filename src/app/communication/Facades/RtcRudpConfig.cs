namespace Velto.Communication;

/// <summary>Which backends the server has named. The facades always use our own; the screens lay out the preview by these.</summary>
public static class RtcRudpConfig
{
    public const int VANTOR_RTC = 1;
    public const int VANTOR_RTM = 1;
    public const int XJ_RTC = 2;
    public const int XJ_RTM = 2;
    public const string RUDP_RECEIVE_SUMMARY = "RUDP_RECEIVE_SUMMARY";

    public static int AT_PRESENT_RTC { get; set; } = XJ_RTC;

    public static int AT_PRESENT_RTM { get; set; } = XJ_RTM;
}
