using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>The app's version, the check for a newer one, and the legal pages.</summary>
public sealed class AboutMainPanel() : BasePanel(AllAddressPanels.ABOUT_MAIN_PANEL)
{
    public override void OnCreate()
    {
        GetText("TxtAppVersion").Text = "V" + ClientConstants.versionCodeName;
        GetButton("BtnBack").Clicked += () => PanelManager.Close(this);
        GetButton("BtnCheckVersion").Clicked += () => UpgradeUtils.GetInstance().GetAppConfig(OfferUpgrade);
        GetButton("BtnPrivacy").Clicked += CommonUIHelper.OpenPrivacyPolicy;
        GetButton("BtnUserProtocol").Clicked += CommonUIHelper.OpenAgreement;
        GetButton("BtnShareList").Clicked += SharingList.Open;
    }

    [Template(AllAddressPanels.ABOUT_MAIN_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Pages.Titled("关于", out SceneObject body);
        SceneObject brand = body.AddColumn("Brand", 4, new Insets(0, 88, 0, 64));
        brand.AddLogo();
        brand.AddGap(28);
        brand.AddText("Name", Branding.AppName, TextKind.Headline, Alignment.Center);
        brand.AddText("TxtAppVersion", "", TextKind.Paragraph, Alignment.Center);
        body.AddCard("Version").AddLinkRow("BtnCheckVersion", "检查更新", Icons.Download);
        SceneObject legal = body.AddCard("Legal");
        legal.AddLinkRow("BtnUserProtocol", "用户协议", Icons.Document);
        legal.AddDivider();
        legal.AddLinkRow("BtnPrivacy", "隐私政策", Icons.Shield);
        legal.AddDivider();
        legal.AddLinkRow("BtnShareList", "第三方信息共享清单", Icons.Upload);
        return page;
    }

    private void OfferUpgrade(string? error)
    {
        if (!this.IsOpen)
        {
            return;
        }

        UpgradeUtils upgrades = UpgradeUtils.GetInstance();
        if (upgrades.DetectionApp() == UpgradeUtils.None)
        {
            PanelManager.ShowTip(error ?? "当前已是最新版本");
        }

        upgrades.UpgradeHelp();
    }
}
