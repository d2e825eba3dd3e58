/*
 * Turns each character action into a request to the app server and passes the outcome to the
 * caller's delegates. NetParamsBuilderForUser makes the parameters, ServerRequests sends them, and
 * its DeliverText splits a reply into data for the success callback or a reason for the error
 * callback. Switching a character takes no callbacks and leaves only a log line. Removing a
 * character's files is separate, local work on the download folder and asks the server nothing.
 */
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Switches, uploads, adds and deletes the user's characters. A refusal reaches the error callback.</summary>
public static class RequestHelperForAvatar
{
    private const string DeleteTag = "DEL_CUSTOM_CH_STATE";

    public delegate void RequestSuccess(string result);

    public delegate void RequestError(string error);

    public static void SwUserCharacter(int userId, int character_type, int character_id) => ServerRequests.PostAndLog(
        NetParamsBuilderForUser.SwUserCharacter(userId, character_type, character_id),
        "CUR_SELECT_CH_STATE",
        "upload current select charactor state:");

    public static void AddCustomizeChVrm(
        int userId, string? name, int character_sex, string? character_config, string? character_url, string? preview_url,
        int type, int source, RequestSuccess reSuccess, RequestError reError, string? processedModelMd5 = null)
    {
        PostParam request = NetParamsBuilderForUser.AddCustomizeChVrm(
            userId, name, character_sex, character_config, character_url, preview_url, type, source, processedModelMd5);
        ServerRequests.Post(request, Replied, reError.Invoke);

        void Replied(string body)
        {
            // Logged before the body is judged, so a refusal shows here as well as a success. A
            // request that fails without a reply goes straight to reError and leaves no line here.
            DebugTool.Log("WebRequestManager======>" + body, true);
            ServerRequests.DeliverText(body, reSuccess.Invoke, reError.Invoke);
        }
    }

    public static void DelCustomizeChVrm(int userId, int id, RequestSuccess reSuccess, RequestError reError)
    {
        // Failed serves both ways to fail: no reply at all, with "0" when the request was not
        // queued, and a reply without success, with the server's message or "null err".
        ServerRequests.Post(
            NetParamsBuilderForUser.DelCustomizeChVrm(userId, id),
            body => ServerRequests.DeliverText(body, data => Deleted(data, body), Failed),
            Failed);

        void Deleted(string data, string body)
        {
            reSuccess(data);
            DebugTool.Log(DeleteTag, "delete custom VRM success,arg:" + body, true);
        }

        void Failed(string error)
        {
            reError(error);
            DebugTool.Log(DeleteTag, "delete custom VRM fail,cause:" + error, true);
        }
    }

    public static void UploadVrmFile(string filePath, RequestSuccess reSuccess, RequestError reError) =>
        Upload(filePath, "uploadVrm", reSuccess.Invoke, reError.Invoke);

    public static void UploadFaceConfigFile(string filePath, RequestSuccess reSuccess, RequestError reError) =>
        Upload(filePath, "faceConfig", reSuccess.Invoke, reError.Invoke);

    /// <summary>Deletes every folder below the download folder whose name contains the text.</summary>
    public static void DeleteCustomizeVrmFile(string? name)
    {
        // An empty text is contained in every folder name, so without this check all the download
        // folders would be deleted.
        if (!string.IsNullOrEmpty(name))
        {
            DeleteFoldersNamed(name, FilePathConfig.GetDownloadFolder());
        }
    }

    private static void DeleteFoldersNamed(string name, string parent)
    {
        // A null listing counts as a folder without subfolders, which ends the descent there.
        foreach (DirectoryInfo folder in FileUtils.GetDirectoryInfo(parent) ?? [])
        {
            // The match is case-sensitive and may sit anywhere in the name: "a1" takes "a1_tex"
            // and "xa1", but not "A1". A matching folder goes with all it holds, so only the
            // others are searched further down.
            if (folder.Name.Contains(name, StringComparison.Ordinal))
            {
                folder.Delete(recursive: true);
            }
            else
            {
                DeleteFoldersNamed(name, folder.FullName);
            }
        }
    }

    private static void Upload(string filePath, string tag, Action<string> succeeded, Action<string> failed) => ServerRequests.Upload(
        WebUrlAddress.URL_USER_UPLOAD_FILE, filePath, tag, body => ServerRequests.DeliverText(body, succeeded, failed), failed);
}
