using Velto.Ui;

namespace IOS;

public sealed partial class UserInfoPanel
{
    private const int NicknameLength = 20;

    [Template(AllAddressPanels.USER_INFO_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Pages.Titled("编辑资料", out SceneObject body);
        body.AddGap(136);
        SceneObject head = body.AddPortraitButton("BtnHeadicon", 284, "ImgHeadicon");
        head.AddPart("Badge", 84, 84).PinnedTo(Alignment.BottomRight).PaintedInAccent().AddIcon("Icon", Icons.Camera, 48, Color.White);
        body.AddText("Hint", "点击更换头像", TextKind.Caption, Alignment.Center);
        body.AddGap(8);
        SceneObject card = body.AddCard();
        card.AddLinkRow("BtnNickName", "昵称", Icons.Person, "TxtUsername");
        card.AddDivider();
        card.AddLinkRow("BtnGender", "性别", Icons.Sparkle, "TxtGender");

        AddNicknameEditor(AddLayer(page, "GroupNickName"));
        AddGenderChoice(AddLayer(page, "GtoupGender"));
        return page;
    }

    /// <summary>Dims the page; a click beside what is put on it closes it.</summary>
    private static SceneObject AddLayer(SceneObject page, string name)
    {
        SceneObject layer = page.AddWidget(name);
        layer.AddWidget("Backdrop").Painted(Palette.Scrim).Add<PointerTrigger>().Clicked += _ => layer.SetActive(false);
        return layer;
    }

    private static void AddNicknameEditor(SceneObject layer)
    {
        const float Width = 900;
        const float Top = 740;
        SceneObject card = AddCard(layer, "修改昵称").Wide(Width).PinnedTo(Alignment.Top, y: Top);
        card.AddField("InpNickName", "请输入昵称", maxLength: NicknameLength).AddIconButton("BtnDelete", Icons.Close, 56, Palette.Raised);
        card.AddText("Limit", $"最多 {NicknameLength} 个字", TextKind.Caption);
        card.AddPrimaryButton("BtnSaveName", "保存", faceName: "ImgInteract").High(116);
        layer.AddIconButton("BtnBackLast", Icons.Close, 76, Palette.Raised).PinnedTo(Alignment.Top, Width / 2 - 86, Top + 44);
    }

    private static void AddGenderChoice(SceneObject layer)
    {
        SceneObject sheet = AddCard(layer, "选择性别").DockedTo(Alignment.Bottom, 20, 20);
        SceneObject choices = sheet.AddCard("Choices");
        foreach ((string toggle, int sex) in Genders)
        {
            choices.AddChoiceRow(toggle, UserSex.TextOf(sex));
        }

        sheet.AddPrimaryButton("BtnSave", "保存");
    }

    private static SceneObject AddCard(SceneObject layer, string title)
    {
        SceneObject card = layer.AddColumn("Card", Sizes.Gap, new Insets(48, 48)).Painted(Palette.Surface, Sizes.PanelRadius).Outlined();
        card.AddText("Title", title, TextKind.Title, Alignment.Center);
        return card;
    }
}
