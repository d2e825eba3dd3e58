using System.Text.Json;
using Velto.Business.Knapsack;
using Velto.Communication;
using Velto.Drive;
using static Velto.HostClint.Common.KnapsackServerDataUtils;

namespace Velto.HostClint.Common;

/// <summary>Puts backpack items to use: fetches each, registers it and hands it to the avatar. Main thread only.</summary>
public sealed partial class KnapsackUseUtils : BaseSingleton<KnapsackUseUtils>
{
    public const string TAG = "KnapsackUseUtils";

    /// <summary>The expressions that were asked for by name, so that the same item answers each time.</summary>
    private readonly Dictionary<string, KnapsackItemBean> _HotKeydictionary = [];

    /// <summary>Fetched once in a run.</summary>
    private List<KnapsackItemBean>? backpackExpression;

    /// <summary>The stored choice of a held prop, if any.</summary>
    public static HandHandleGesture? GetHandHandleGesture() => DataCacheHelper.GetObject<HandHandleGesture>(AvatarController.KeyHandHandle);

    public static bool IsKnapsackVersionCode(int minVersion, int maxVersion, int currentVersion) =>
        currentVersion > minVersion && minVersion < maxVersion;

    /// <summary>Gives the avatar the props that the server has as in use.</summary>
    public void InitHistoryKnapsack(string avatarName, int user_id, string? token)
    {
        const string Note = "GetServerInUserAssetListReq======>";
        GetServerInUserAssetListReq(user_id, token, Listed, error => DebugTool.Log(TAG, Note + error));

        void Listed(string body)
        {
            ItemsOf(body, HAND_PROPS_MODEL)?.ForEach(Load);
            DebugTool.Log(TAG, Note);
        }

        // A prop that cannot be put on must take neither the reply's other props nor the request queue down with it.
        void Load(KnapsackItemBean item)
        {
            try
            {
                LoadHandProp(avatarName, item, null, () => PanelManager.ShowTip("加载默认道具失败"), isInit: true);
            }
            catch (Exception failure)
            {
                DebugTool.Log(TAG, "get asset err " + failure.Message);
            }
        }
    }

    /// <summary>Lets the leader pull the first of the user's expressions that has this name.</summary>
    public void GetHoKetExpression(int user_id, string? token, string expressionName)
    {
        if (backpackExpression is not null)
        {
            LoadHoKetExpression(backpackExpression, expressionName);
            return;
        }

        GetServerAvailableAssetListReq(user_id, token, Listed, null);

        void Listed(string body)
        {
            DebugTool.Log(TAG, "GetChList======>");
            backpackExpression = ItemsOf(body, SPECIAL_EXPRESSION_MODEL);
            LoadHoKetExpression(backpackExpression ?? [], expressionName);
        }
    }

    /// <param name="isInit">Whether the stored sides and arm lock overrule the item's.</param>
    public void LoadHandProp(string avatarName, KnapsackItemBean item, Action? success, Action? fail, bool isInit)
    {
        DebugTool.Log(TAG, "LoadHandProp===OssConfig.bucketName===" + item.bucketName);
        Fetch(item, "加载道具失败", Failed, folder =>
        {
            DebugTool.Log(TAG, $"loadPath:{folder} {item}");

            // Choosing the prop writes its name into the avatar's record, with whatever sides that record had.
            HandHandleGesture? stored = GetHandHandleGesture();
            VeltoDriveManager.SetHandHandle(avatarName, RegisteredProp(item, folder));
            if (isInit)
            {
                RestoreChoice(item, stored);
            }

            VeltoDriveManager.SetHandHandleSide(avatarName, isLeft: item.prop_select_right, isRight: item.prop_select_left);
            VeltoDriveManager.SetHandHandleLockArm(avatarName, item.is_lock_arm);
            return success;
        });

        void Failed()
        {
            DebugTool.Log(TAG, "LoadHandProp load file err");
            fail?.Invoke();
        }
    }

    /// <summary>An item whose folder holds no file calls neither callback.</summary>
    public void LoadExpression(KnapsackItemBean item, Action? success, Action? fail) => Fetch(item, "加载表情失败", fail, folder =>
    {
        DebugTool.Log(TAG, $"loadPath-Expression:{folder} {item}");
        string[] files = Directory.GetFiles(folder);
        if (files.Length == 0)
        {
            return null;
        }

        string name = item.name ?? "";
        (string expression, string effect) = files.Length == 1 ? (files[0], "") : TellApart(files[0], files[1]);
        KnapsackManager.AddSpecialExpression(name, expression, files.Length == 1 ? "" : name, effect);
        VeltoDriveManager.PlayFaceExpression(expression, effect);
        return success;
    });

    /// <summary>An action of an unknown kind calls neither callback.</summary>
    public void LoadEAnim(KnapsackItemBean item, bool isLoop, Action? success, Action? fail)
    {
        string name = item.animName ?? "";
        if (item.datatype == KnapsackAnimBean.TypeClip)
        {
            KnapsackManager.AddPresetMotion(PresetMotion.TypeFbx, name, "");
            VeltoDriveManager.PlayPresetAction(KnapsackManager.GetPresetMotion(name), isLoop);
            success?.Invoke();
        }
        else if (item.datatype == KnapsackAnimBean.TypeVmdPackage)
        {
            Fetch(item, "加载动作失败", fail, folder =>
            {
                DebugTool.Log(TAG, "loadPath-Expression:" + folder);
                KnapsackManager.AddPresetMotion(PresetMotion.TypeVmd, name, Existing(folder + ItemFolder.BodyMotion));
                VeltoDriveManager.PlayVmdMotionWithCamera(KnapsackManager.GetPresetMotion(name), folder + ItemFolder.CameraMotion, isLoop);
                return success;
            });
        }
    }

    /// <summary>Null for a reply without a list. The body holds credentials and is never logged.</summary>
    private static List<KnapsackItemBean>? ItemsOf(string body, string type)
    {
        try
        {
            return Json.Read<ApiObjResponse<KnapsackAllBean>>(body)?.data is { } list ? GetKnapsackItemData(list, type) : null;
        }
        catch (JsonException)
        {
            DebugTool.Log(TAG, "get asset err");
            return null;
        }
    }

    private static HandHandleInfo RegisteredProp(KnapsackItemBean item, string folder)
    {
        string name = item.name ?? "";
        if (KnapsackManager.GetHandHandle(name) is null)
        {
            DebugTool.Log(TAG, "handHandleInfo null");
            Existing(folder + ItemFolder.Model(name));
            KnapsackManager.AddHandHandle(name, folder, item.datatype, item.isBothHands, item.hasSpringBone);
        }

        return KnapsackManager.GetHandHandle(name)!;
    }

    private static (string Expression, string Effect) TellApart(string first, string second)
    {
        (string expression, string effect) = IsText(second) ? (second, IsText(first) ? "" : first) : (IsText(first) ? first : "", second);
        DebugTool.Log(TAG, "fileAbPath-fileTxtPath=1:" + expression);
        DebugTool.Log(TAG, "fileTxtPath-fileAbPath=2:" + effect);
        return (expression, effect);

        static bool IsText(string file) => Path.GetFileName(file).Contains(".txt", StringComparison.Ordinal);
    }

    private static string Existing(string file) => File.Exists(file) ? file : throw new FileNotFoundException($"The item lacks {file}.");

    /// <summary>The first item of that name answers, and goes on answering for the rest of the run.</summary>
    private void LoadHoKetExpression(List<KnapsackItemBean> expressions, string name)
    {
        if (_HotKeydictionary.TryGetValue(name, out KnapsackItemBean? known))
        {
            LoadExpression(known, null, null);
        }
        else if (expressions.Find(item => item.name == name) is { } found)
        {
            _HotKeydictionary[name] = found;
            LoadExpression(found, null, null);
        }
    }

    /// <param name="use">Gets the item's folder and answers whom to tell. A bad file in there counts like a failed download.</param>
    private void Fetch(KnapsackItemBean item, string failureTip, Action? fail, Func<string, Action?> use)
    {
        RefreshBackpackOss(item);
        KnapsackOssFile(item.objectDir, item.objName, item.md5, folder => TryUse(folder)?.Invoke(), Failed);

        Action? TryUse(string folder)
        {
            try
            {
                return use(folder);
            }
            catch (Exception failure) when (ItemFaults.IsBadFile(failure))
            {
                return () => Failed(failure.Message);
            }
        }

        void Failed(string error)
        {
            DebugTool.Log(TAG, $"{item.name} cannot be used: {error}");
            fail?.Invoke();
            PanelManager.ShowTip(failureTip);
        }
    }
}
