using System.Globalization;
using System.Text.Json;
using Velto.Communication;
using Velto.Drive;

namespace Velto.HostClint.Common;

/// <summary>Asks the server for the user's items, and turns its lists into records that are ready for use.</summary>
public static class KnapsackServerDataUtils
{
    public const string TAG = "KnapsackServerDataUtils";
    public const string HAND_PROPS_MODEL = "handprops";
    public const string SPECIAL_EXPRESSION_MODEL = "emotion";
    public const string SPECIAL_ACTION_MODEL = "action";

    public delegate void RequestSuccess(string body);

    public delegate void ReuqestError(string error);

    public static void GetServerInUserAssetListReq(int user_id, string? token, RequestSuccess? success, ReuqestError? error) =>
        Get(WebUrlAddress.URL_GET_IN_USE_ASSET_LIST_REQ, null, user_id, token, success, error);

    public static void GetServerAvailableAssetListReq(int user_id, string? token, RequestSuccess? success, ReuqestError? error) =>
        Get(WebUrlAddress.URL_GET_AVAILABLE_ASSET_LIST_REQ, null, user_id, token, success, error);

    /// <summary>Tells the server that an item is in use (1) or no longer (0). The outcome is only logged.</summary>
    public static void UpdateInUserAssetReq(int user_id, string? token, int assetId, int inUse)
    {
        if (assetId == 0)
        {
            return;
        }

        DebugTool.Log(TAG, "UpdateInUserAssetReq=====1=>" + inUse);
        var query = new Dictionary<string, string> { ["assetId"] = Text(assetId), ["inUse"] = Text(inUse) };
        Get(WebUrlAddress.URL_UPDATE_IN_USE_ASSET_REQ, query, user_id, token, Note, Note);

        static void Note(string outcome) => DebugTool.Log(TAG, "UpdateInUserAssetReq======>" + outcome);
    }

    /// <summary>The list's items of one type, completed from their attributes. One whose attributes are unusable is left out.</summary>
    public static List<KnapsackItemBean> GetKnapsackItemData(KnapsackAllBean list, string type)
    {
        List<KnapsackItemBean> items =
            [.. (list.assets ?? []).OfType<KnapsackItemBean>().Where(item => item.type == type && Complete(item))];
        foreach (KnapsackItemBean item in items)
        {
            (item.ossAccessKeyId, item.ossAccessSecret) = (list.ossAccessKeyId, list.ossAccessSecret);
            item.ossSecurityToken = list.ossSecurityToken;
        }

        return items;
    }

    public static string GetPropData() => BuiltInText("/propData.txt");

    public static string GetAccessoryData() => BuiltInText("/accessoryData.txt");

    public static string GetFacialExpressionData() => BuiltInText("/FacialExpressionData.txt");

    public static string GetAnimData() => BuiltInText("/AnimData.txt");

    public static string GetMountDada() => BuiltInText("/MountData.txt");

    /// <summary>Gives a prop the sides and arm lock that the user chose for it, neither hand included.</summary>
    /// <param name="stored">The choice as the user left it, read before this prop was put in the avatar's record.</param>
    internal static void RestoreChoice(KnapsackItemBean item, HandHandleGesture? stored)
    {
        if (stored is not null && stored.Name == item.name)
        {
            (item.prop_select_right, item.prop_select_left, item.is_lock_arm) = (stored.IsUseLeft, stored.IsUseRight, stored.LeftIsLockArm);
        }
    }

    private static bool Complete(KnapsackItemBean item)
    {
        switch (item.type)
        {
            case HAND_PROPS_MODEL when Attributes<KnapsackPropBean>(item) is { } prop:
                CompleteProp(item, prop);
                return true;
            case SPECIAL_ACTION_MODEL when Attributes<KnapsackAnimBean>(item) is { } action:
                (item.datatype, item.animName) = (action.type, action.animName);
                return true;
            case SPECIAL_EXPRESSION_MODEL:
                item.datatype = 1;
                return true;
            default:
                return item.type is not (HAND_PROPS_MODEL or SPECIAL_ACTION_MODEL);
        }
    }

    private static void CompleteProp(KnapsackItemBean item, KnapsackPropBean prop)
    {
        (item.datatype, item.prop_select_left, item.prop_select_right) = (prop.type, prop.prop_select_left, prop.prop_select_right);
        (item.is_lock_arm, item.is_lock_arm_selectable) = (prop.is_lock_arm, prop.is_lock_arm_selectable);
        (item.isBothHands, item.hasSpringBone) = (prop.isBothHands, prop.hasSpringBone);
        if (item.inUse == 1)
        {
            item.isChecked = true;
            RestoreChoice(item, KnapsackUseUtils.GetHandHandleGesture());
        }
    }

    private static T? Attributes<T>(KnapsackItemBean item)
        where T : class
    {
        try
        {
            return Json.Read<T>(item.attrs);
        }
        catch (JsonException failure)
        {
            DebugTool.Log(TAG, "HAND_PROPS_MODEL:" + failure.Message);
            return null;
        }
    }

    private static void Get(
        string url, Dictionary<string, string>? query, int userId, string? token, RequestSuccess? success, ReuqestError? error)
    {
        var headers = new Dictionary<string, string> { ["userid"] = Text(userId), ["token"] = token ?? "" };
        WebRequestManager.Get(url, query, (_, body) => success?.Invoke(body), (_, text) => error?.Invoke(text), headers);
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string BuiltInText(string path) => FileUtils.ReadFileToString(Application.ResourceFolder + path);
}
