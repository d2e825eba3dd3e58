using System.Globalization;

namespace Velto.Base;

/// <summary>Time stamps and time texts, for any thread.</summary>
public static class TimeUtils
{
    public const int OneSecond = 1;
    public const int OneMinute = 60;
    public const int OneHour = 3600;
    public const int OneDay = 86400;

    public const string Format1 = "yyyy-MM-dd HH:mm:ss";
    public const string Format2 = "yyyy-MM-dd HH:mm";
    public const string Format3 = "yyyy-MM-dd";
    public const string Format4 = "HH:mm:ss";
    public const string Format5 = "HHmmss";
    public const string Format6 = "MM月dd日";

    private static TimeSpan SinceEpoch => Time.Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;

    /// <summary>Unix milliseconds, rounded.</summary>
    public static long GetTimeStamp() => (long)Math.Round(SinceEpoch.TotalMilliseconds);

    /// <summary>Unix seconds, rounded.</summary>
    public static long GetTimeStampSeconds() => (long)Math.Round(SinceEpoch.TotalSeconds);

    public static string GetNowTime(string pattern) => Time.Clock.GetLocalNow().ToString(pattern, CultureInfo.InvariantCulture);

    public static string ConvertSecondsToWatchFormat(long seconds) =>
        $"{seconds / OneHour:D2}:{seconds % OneHour / OneMinute:D2}:{seconds % OneMinute:D2}";
}
