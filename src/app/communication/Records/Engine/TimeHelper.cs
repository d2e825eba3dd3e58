namespace XJ.RTC;

/// <summary>The real-time layer's clock, in Unix milliseconds.</summary>
public static class TimeHelper
{
    public static long GetMillSecond() => Time.UnixMs;

    public static long GetCurrenTime() => GetMillSecond();
}
