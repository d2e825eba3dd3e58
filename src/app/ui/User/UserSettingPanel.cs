using System.Globalization;
using Velto.Business.User;
using Velto.HostClint.Common;
using Velto.Ui;
using Velto.Vrm;

namespace IOS;

/// <summary>The settings: the account, the notice switch, the cache, and logging out.</summary>
public sealed class UserSettingPanel() : BaseTitleBarPanel(AllAddressPanels.USER_SETTING_PANEL)
{
    private const string NoticeKey = "BtnNotice";

    private static readonly (long Bytes, string Name)[] Units = [(1 << 30, "GB"), (1 << 20, "MB"), (1 << 10, "KB")];

    private static string Phone => UserManager.GetUserInfo()?.phone ?? "";

    public static string ByteConversionGBMBKB(long bytes) => Units.FirstOrDefault(unit => bytes >= unit.Bytes) is { Bytes: > 0 } unit
        ? FormattableString.Invariant($"{Math.Round((float)bytes / unit.Bytes, 2)}{unit.Name}")
        : $"{bytes}Byte";

    public override void OnCreate()
    {
        base.OnCreate();
        GetText("TUserId").Text = UserManager.GetUserInfo()?.user_id.ToString(CultureInfo.InvariantCulture) ?? "";
        GetButton("BtnPhone").Clicked += () =>
            DialogConfirmCancel.Ask("更换绑定手机号", "当前绑定的手机号码为 " + Phone, () => this.ReplaceWith(new OldMobilePhonePanel()));
        GetButton("BtnCancellation").Clicked += () => PanelManager.PushPanel(new CancelPanel());
        GetButton("BtnClearCache").Clicked += () => DialogConfirmCancel.Ask("清除缓存", "确定需要清除缓存吗？", ClearCache);
        GetButton("BtnOpinionFeedback").Clicked += () => PanelManager.PushPanel(new AdviceFeedBackPanel());
        GetButton("BtnAbout").Clicked += () => PanelManager.PushPanel(new AboutMainPanel());
        GetButton("BtnExit").Clicked += () => DialogConfirmCancel.Ask("退出登录", "确定退出登录吗？ ", Session.LogOut);
        WireNoticeSwitch();
    }

    public override void OnResume() => (GetText("TPhone").Text, GetText("TCache").Text) = (Phone, ByteConversionGBMBKB(CacheBytes()));

    [Template(AllAddressPanels.USER_SETTING_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Pages.Titled("设置", out SceneObject body);
        body.AddHeading("账号");
        SceneObject account = body.AddCard("Account");
        account.AddListRow("UserId", "用户 ID", Icons.Person).AddText("TUserId", "", TextKind.Paragraph);
        account.AddDivider();
        account.AddLinkRow("BtnPhone", "手机号", Icons.Phone, "TPhone");
        account.AddDivider();
        account.AddLinkRow("BtnCancellation", "注销账号", Icons.Warning);

        body.AddHeading("通用");
        SceneObject general = body.AddCard("General");
        general.AddListRow("Notice", "消息通知", Icons.Bell).AddSwitchButton("BtnNotice", "ImHide");
        general.AddDivider();
        general.AddLinkRow("BtnClearCache", "清除缓存", Icons.Trash, "TCache");
        general.AddDivider();
        general.AddLinkRow("BtnOpinionFeedback", "意见反馈", Icons.Chat);
        general.AddDivider();
        general.AddLinkRow("BtnAbout", "关于", Icons.Info);

        body.AddGap(16);
        body.AddButton("BtnExit", "退出登录", Palette.Danger, Icons.Leave);
        return page;
    }

    private static long CacheBytes()
    {
        var cache = new DirectoryInfo(FilePathConfig.GetCache());

        // A transfer's temporary file can vanish between the listing and the look at it.
        return cache.Exists ? cache.EnumerateFiles("*", SearchOption.AllDirectories).Sum(file => file.Exists ? file.Length : 0) : 0;
    }

    private void WireNoticeSwitch()
    {
        SceneObject mark = GetImage("ImHide").Owner;
        mark.SetActive(DataCacheHelper.GetInt(NoticeKey, 0) == 1);
        GetButton("BtnNotice").Clicked += () =>
        {
            mark.SetActive(!mark.ActiveSelf);
            DataCacheHelper.SaveInt(NoticeKey, mark.ActiveSelf ? 1 : 0);
        };
    }

    private void ClearCache()
    {
        FileUtils.ClearDirectory(FilePathConfig.GetDownloadFolder());
        FileUtils.ClearDirectory(PackageDownload.CacheFolder);
        OnResume();
        PanelManager.ShowTip("清除成功");
    }
}
