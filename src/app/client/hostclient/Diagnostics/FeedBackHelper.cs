/*
 * Posts the form and hands the log to the uploader without waiting for the form's reply, so the
 * log is sent whatever the server says about the form. The caller's action hangs on the form
 * alone.
 */
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Submits the user's feedback form, and the log with it.</summary>
public static class FeedBackHelper
{
    private const string Tag = "ADVICE_FEEDBACK";

    /// <param name="action">Called once the server has accepted the form.</param>
    public static void GoFeedBack(int userId, long liveId, string? info, string? phone, IEnumerable<string> listUrl, Action? action)
    {
        ServerRequests.Post(NetParamsBuilderForSettings.GetFeedBack(userId, info, phone, listUrl), Replied, Failed);
        XjLogHelper.GetInstance().SendFeedBack(userId, ClientLog.Now, liveId);

        void Replied(string body)
        {
            // A null from the read is not equal to true, so the action needs a reply that was both
            // readable and successful.
            if (Json.TryRead<ResponseMessage>(body)?.isSuccessed() == true)
            {
                PanelManager.ShowTip("提交成功，感谢您的反馈");
                ClientLog.Write(Tag, "advice feedback success:" + body);
                action?.Invoke();
            }
        }

        static void Failed(string error)
        {
            PanelManager.ShowTip("提交失败：" + error);
            ClientLog.Write(Tag, "advice feedback fail:" + error);
        }
    }
}
