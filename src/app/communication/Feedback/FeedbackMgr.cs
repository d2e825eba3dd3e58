using Velto.Communication;
using Velto.Media;
using XJ.Log;

namespace XJ.Feedback;

/// <summary>The front of the uploader that sends the log folder with a user's feedback.</summary>
public static class FeedbackMgr
{
    private static IReadOnlyDictionary<string, object?> commonAttrs = new Dictionary<string, object?>();

    public static void Init(FeedbackConfig config)
    {
        FLog.Info("FeedbackNative.Init");
        (FeedbackUploader.DefaultEndpoint, FeedbackUploader.DeviceId) = (Deployment.Current.Logs, SystemUtils.GetUuid());
        FeedbackUploader.feedback_init(config._token, config._host, config._port, config._isDebug);
    }

    public static void SetCommonAttrs(IReadOnlyDictionary<string, object?>? attrs)
    {
        if (attrs is not null)
        {
            commonAttrs = attrs;
            string json = Json.Write(attrs);
            FLog.Info("SetCommonAttrs:" + json);
            FeedbackUploader.set_common_attrs(json);
        }
    }

    /// <summary>A key that is already held fails the call.</summary>
    public static void AddCommonAttrs(IReadOnlyDictionary<string, object?>? attrs) =>
        SetCommonAttrs(attrs is null ? null : commonAttrs.Concat(attrs).ToDictionary());

    public static void SendFeedBack(string title, string context, string filePath, string liveId) =>
        FeedbackUploader.send_feedback(title, context, filePath, liveId);

    public static void SubscribeFeedbackResult(OnFeedbackResult? onFeedback)
    {
        FLog.Info("feedback SubscribeFeedbackResult");
        FeedbackNative.SubscribeResult(onFeedback);
    }

    public static void Destroy()
    {
        FLog.Info("feedback Destroy");
        FeedbackUploader.feedback_destroy();
    }
}
