using Velto.Media;

namespace XJ.Feedback;

public delegate void OnFeedbackResult(int result, string msg);

/// <summary>Holds the one receiver of upload results, which is called on the uploader's thread.</summary>
public static class FeedbackNative
{
    public const string FeedbackLibName = "feedback";

    private static OnFeedbackResult? _callback;

    public static void SubscribeResult(OnFeedbackResult? onFeedback)
    {
        _callback = onFeedback;
        FeedbackUploader.subscribe_feedback_result((result, text) => _callback?.Invoke(result, text));
    }

    public static void DoDestroy()
    {
        FeedbackUploader.feedback_destroy();
        _callback = null;
    }
}
