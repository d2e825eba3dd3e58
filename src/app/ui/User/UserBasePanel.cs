using Velto.Business.User;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>The user centre: who is signed in, and the ways to the profile, the feedback and the settings.</summary>
public sealed class UserBasePanel() : BasePanel(AllAddressPanels.USER_BASE_PANEL)
{
    /// <summary>The side in pixels at which a head picture or a feedback picture is kept for showing.</summary>
    internal const int PictureSize = 300;

    public override void OnCreate()
    {
        GetButton("BtnBack").Clicked += () => PanelManager.Close(this);
        GetButton("BtnEdit").Clicked += () => PanelManager.PushPanel(new UserInfoPanel());
        GetButton("BtnFeedBack").Clicked += () => PanelManager.PushPanel(new AdviceFeedBackPanel());
        GetButton("BtnSet").Clicked += () => PanelManager.PushPanel(new UserSettingPanel());
    }

    public override void OnResume()
    {
        if (UserManager.GetUserInfo() is not { } user)
        {
            return;
        }

        GetText("TxtUsername").Text = user.nickname ?? "";
        RequestHelperForBg.WebLoadImageUrl(GetImage("ImgHeadicon"), user.icon_url, PictureSize);
        GetImage("ImgEMale").Owner.SetActive(user.sex == UserSex.Male);
        GetImage("ImgGender").Owner.SetActive(user.sex == UserSex.Female);
    }

    [Template(AllAddressPanels.USER_BASE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Branding.Sky(lightHeight: 440);
        page.AddTitleBar("个人中心");
        SceneObject body = page.AddColumn("Body", 28).DockedTo(Alignment.Top, Sizes.TitleBar + 168, Sizes.Margin);
        SceneObject ring = body.AddPart("Ring").Sized(316, 316).PaintedInAccent();
        ring.AddPart("Ground", 300, 300).Painted(Palette.Surface, Sizes.Round).AddPortrait("ImgHeadicon", 284);
        AddSexBadge(ring, "ImgEMale", Icons.Male, Color.Hex(0x4C9BFF));
        AddSexBadge(ring, "ImgGender", Icons.Female, Palette.AccentEnd);
        body.AddText("TxtUsername", "", TextKind.Headline with { Size = 60 }, Alignment.Center).Get<Label>()!.MaxLines = 2;
        body.AddSmallButton("BtnEdit", "编辑资料", Icons.Edit).High(88);
        body.AddGap(56);
        SceneObject card = body.AddCard();
        card.AddLinkRow("BtnFeedBack", "意见反馈", Icons.Chat).High(148);
        card.AddDivider();
        card.AddLinkRow("BtnSet", "设置", Icons.Settings).High(148);
        return page;
    }

    private static void AddSexBadge(SceneObject portrait, string name, Sprite icon, Color color) =>
        portrait.AddPart(name, 84, 84).PinnedTo(Alignment.BottomRight, 4, 4).Painted(color, Sizes.Round).Outlined(Palette.Surface, 6)
            .AddIcon("Icon", icon, 46, Color.White);
}
