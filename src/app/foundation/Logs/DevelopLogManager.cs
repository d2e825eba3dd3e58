/*
 * Appends summary lines to one text file per kind and formatted time, and writes each landmark
 * text to a numbered file of its own. Log picks the writer from the type. Init has to run first:
 * it creates the folders and sets the instance whose counter numbers the landmark files.
 */
namespace Velto.Base;

public enum DevelopLogTypes
{
    DRIVE_AVATAR_INPUT_SUMMARY = 1000,
    DRIVE_SAVE_RESP_05 = 1001,
    DRIVE_ANIMATOR = 1003,
    RUDP_INPUT_SUMMARY = 2000,
    RTC_SUMMARY = 3000,
}

/// <summary>Writes summaries and raw packet dumps into the cache, for study afterwards.</summary>
public sealed class DevelopLogManager : MonoBaseSingleton<DevelopLogManager>
{
    private static DevelopLogManager _this = null!;

    /// <summary>
    /// Raised before use, so the first file is 0_result.txt. A new instance counts from 0 again and
    /// overwrites files of the same number.
    /// </summary>
    private int _resp05Index = -1;

    public static void Init()
    {
        _this = GetInstance();
        // CreateDirectory makes only what precedes the last separator, so these folder paths must
        // end with one.
        FileUtils.CreateDirectory(FilePathConfig.GetSaveResp05Folder());
        FileUtils.CreateDirectory(FilePathConfig.GetSaveSummaryFolder());
        FileUtils.CreateDirectory(FilePathConfig.GetVideoBackgroundFolder());
        FileUtils.CreateDirectory(FilePathConfig.GetPresetMotionFolder());
    }

    public static void Log(DevelopLogTypes type, string tag, string info)
    {
        // Landmark text is saved as it came, without the time and tag that the other types get.
        if (type == DevelopLogTypes.DRIVE_SAVE_RESP_05)
        {
            SaveLandmark05(info);
            return;
        }

        // A type without a writer gives null, and the line is dropped silently.
        Action<string>? save = type switch
        {
            DevelopLogTypes.DRIVE_AVATAR_INPUT_SUMMARY => SaveDriveSummaryLog,
            DevelopLogTypes.DRIVE_ANIMATOR => SaveAnimator,
            DevelopLogTypes.RUDP_INPUT_SUMMARY => SaveDudpSummaryLog,
            DevelopLogTypes.RTC_SUMMARY => SaveRtcSummaryLog,
            _ => null,
        };
        save?.Invoke($"{TimeUtils.GetNowTime(TimeUtils.Format1)}:[{tag}]{info}");
    }

    public static void SaveDriveSummaryLog(string line) => AppendSummary("Drive", line);

    public static void SaveDudpSummaryLog(string line) => AppendSummary("Rudp", line);

    public static void SaveRtcSummaryLog(string line) => AppendSummary("Rtc", line);

    public static void SaveAnimator(string line) => AppendSummary("Animator", line);

    public static void SaveLandmark05(string text)
    {
        // The number advances only while saving is switched on, so skipped texts use none up.
        if (ApplicationRuntime.GetIsSaveLandmark())
        {
            FileUtils.SaveTxToFile(text, $"{FilePathConfig.GetSaveResp05Folder()}{++_this._resp05Index}_result.txt");
        }
    }

    private static void AppendSummary(string kind, string line) =>
        FileUtils.SaveTxAppendToFile(line, $"{FilePathConfig.GetSaveSummaryFolder()}SummaryLog-{kind}-{TimeUtils.GetNowTime(TimeUtils.Format3)}.txt");
}
