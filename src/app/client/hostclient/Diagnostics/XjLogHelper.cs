/*
 * Runs two things that are started apart. Init installs one logger behind the static FLog, which
 * takes the lines until DestroyLog uninstalls it; SetCommonAttrs starts FeedbackMgr once the user
 * is known. SendFeedBack needs both, since it passes FLog's path to FeedbackMgr.
 */
using XJ.Feedback;
using XJ.Log;

namespace Velto.HostClint.Common;

/// <summary>Runs the file log, and sends it to the server with a feedback entry.</summary>
public sealed class XjLogHelper : BaseSingleton<XjLogHelper>
{
    private const int KeptDays = 2;
    /// <summary>
    /// 10 × 1,048,576 = 10,485,760 bytes, or 10 MiB.
    /// </summary>
    private const long LargestFileBytes = 10 << 20;

    public void Init()
    {
        string folder = FilePathConfig.GetSavexJLogFolder();
        // Does nothing when the folder exists, so a repeated start keeps the earlier logs.
        Directory.CreateDirectory(folder);
        var logger = new FXLog();
        logger.Init((int)FLogLevel.LEVEL_DEBUG, (int)LogMode.ASYNC, folder, "client", KeptDays, log2File: true);
        logger.SetMaxLogFileSize(LargestFileBytes);
        logger.SetOrvelConsoleOpen(ApplicationRuntime.GetIsDebug());
        logger.SetConsoleOpen(true);
        // Comes after the logger is configured and before the first FLog line, which would
        // otherwise be dropped.
        FLog.Init(logger);
        FLog.Info("logpath:" + folder);
        Log.Info("XjFileLogUtils==============Init");
    }

    /// <summary>Any thread. The line is dropped while no log is open.</summary>
    public void SaveVeltoLog(string line) => FLog.Info("VeltoTag:" + line);

    /// <summary>Starts the uploader for a user.</summary>
    public void SetCommonAttrs(int userId, string appver, string os)
    {
        FeedbackMgr.Init(new FeedbackConfig().SetDebug(false));
        FeedbackMgr.SetCommonAttrs(
            new OrderedDictionary<string, object?> { ["system"] = os, ["appver"] = appver, ["userId"] = $"{userId}" });
    }

    public void SendFeedBack(int user_id, string content, long liveId)
    {
        FeedbackMgr.SendFeedBack($"用户id{user_id}", $"{content},{ClientLog.Now}", FLog.GetLogPath(), $"{liveId}");
        FeedbackMgr.SubscribeFeedbackResult((result, msg) => Log.Info($"SubscribeFeedbackResult====>result={result},msg={msg}"));
    }

    public void DestroyLog() => FLog.Uninit();
}
