using Velto.Ui;

namespace IOS;

/// <summary>Welcomes a user who is not signed in, and asks once for consent to the privacy terms.</summary>
public sealed class LoginPanel() : BasePanel(AllAddressPanels.LOGIN_PANEL)
{
    private const string KEY_ONT_AGREE = "KEY_ONT_AGREE";

    public override void OnCreate()
    {
        ScreenSizeUtils.ResetScaling();
        SceneObject privacyTips = GetImage("ImPrivacyTips").Owner;
        GetButton("BtnLogin").Clicked += () => PanelManager.PushPanel(new LoginPhonePanel());
        GetButton("BtExit").Clicked += Application.Quit;
        GetButton("BtnAgree").Clicked += () =>
        {
            privacyTips.SetActive(false);
            DataCacheHelper.SaveString(KEY_ONT_AGREE, KEY_ONT_AGREE);
        };
        privacyTips.SetActive(DataCacheHelper.GetString(KEY_ONT_AGREE, "") is "");
    }

    [Template(AllAddressPanels.LOGIN_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Branding.Sky(lightHeight: 520);
        if (Sprites.Load("Image/Login/Welcome") is { } cast)
        {
            page.AddPart("Cast", 1080, 1120).PinnedTo(Alignment.Top, y: 70).Add<Image>().Sprite = cast;
        }

        SceneObject column = page.AddColumn("Welcome", spacing: 20).DockedTo(Alignment.Bottom, fromEdge: 96, atEnds: 80);
        SceneObject brand = column.AddRow("Brand", 32, Alignment.Center);
        brand.AddLogo(124);
        brand.AddText("Name", Branding.AppName, TextKind.Headline with { Size = 108 });
        column.AddText("Motto", Branding.Motto, TextKind.Body, Alignment.Center);
        column.AddGap(12);
        AddFeatures(column.AddRow("Features", 20, Alignment.Center));
        column.AddGap(56);
        column.AddPrimaryButton("BtnLogin", "手机号登录").High(136);
        column.AddText("Note", "未注册的手机号验证后将自动创建账号", TextKind.Small with { Color = Palette.Faint }, Alignment.Center);
        AddPrivacyTips(page);
        return page;
    }

    private static void AddFeatures(SceneObject row)
    {
        foreach ((Sprite icon, string text) in new[] { (Icons.Tracking, "实时动捕"), (Icons.Avatar, "3D 形象"), (Icons.Live, "一键开播") })
        {
            SceneObject feature = row.AddRow("Feature", 10).Snug();
            feature.Get<RowLayout>()!.Padding = new Insets(16, 0);
            feature.AddIcon("Icon", icon, 44, Palette.AccentLight);
            feature.AddText("Text", text, TextKind.Caption);
        }
    }

    private static void AddPrivacyTips(SceneObject page)
    {
        SceneObject layer = page.AddWidget("ImPrivacyTips").Painted(Color.Clear);
        SceneObject sheet = layer.AddColumn("Sheet", 28, new Insets(52, 48, 52, 44)).DockedTo(Alignment.Bottom, 20, 20);
        sheet.Painted(Palette.Surface, Sizes.PanelRadius).Outlined();
        sheet.AddText("Title", "个人信息保护指引", TextKind.Title, Alignment.Center);
        sheet.AddRichText("Consent", "", TextKind.Paragraph with { Size = 30, LineHeight = 1.55f }).Add<RichText>();
        sheet.AddButtonPair("BtExit", "不同意并退出", "BtnAgree", "同意");
    }
}
