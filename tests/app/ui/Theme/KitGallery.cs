/*
 * Builds sample pages from the UI kit so that a test can look at them in many states: filled and
 * empty fields, disabled buttons, chosen toggles, lit and unlit switches. A caller runs SetStage
 * once for the backdrop, then walks Screens, sets the orientation each entry asks for and calls
 * its Build. Builders return a page without a canvas, so the caller has to parent it before it can
 * be seen. Chooser and Dialog start from Stage and lay their own parts over it, so a change to
 * Stage shows in those pages too.
 */
namespace Velto.Ui.Tests;

/// <summary>Pages that between them use every part of the kit.</summary>
internal static class KitGallery
{
    /// <summary>
    /// The entries hold functions rather than built pages, so nothing is made until Build is
    /// called, and a second call gives a fresh page. Landscape must agree with the argument inside
    /// the lambda: "side panel" pairs true with Chooser(true).
    /// </summary>
    public static readonly (string Name, bool Landscape, Func<SceneObject> Build)[] Screens =
    [
        ("form", false, Form), ("list", false, List), ("stage", false, () => Stage(false)), ("sheet", false, () => Chooser(false)),
        ("dialog", false, Dialog), ("icons", false, AllIcons), ("side panel", true, () => Chooser(true)),
    ];

    /// <summary>A bright stage, which is the hardest to read over.</summary>
    public static void SetStage()
    {
        // Two texels are stretched over the whole background. Clamp keeps filtering at the top and
        // bottom edges from mixing in the colour of the opposite end.
        var sky = new Texture2D(1, 2) { Wrap = TextureWrap.Clamp };
        sky.SetPixels([Color.Hex(0xFFE3EC), Color.Hex(0x8EC5FC)]);
        var background = new SceneObject("Background");
        background.Add<Canvas>(canvas => (canvas.Mode, canvas.Camera) = (CanvasMode.Camera, Camera.CreateMain()));
        background.AddWidget("Sky").Add<RawImage>().Texture = sky;
    }

    private static SceneObject Form()
    {
        SceneObject page = Pages.Titled("登录", out SceneObject body);
        body.AddLogo(180);
        body.AddText("Headline", "手机号登录", TextKind.Headline);
        // The text is set before the focus, so this field shows the filled and focused state,
        // while the code field below keeps its placeholder.
        body.AddField("Phone", "请输入手机号", Icons.Phone).With<InputField>(field => field.Text = "13800138000").Get<InputField>()!.Focus();
        body.AddField("Code", "请输入验证码", Icons.Shield).AddLink("Resend", "重新获取");
        body.AddText("Error", "验证码不正确", TextKind.Error);
        // The counter is chained onto the text area, not the body, so it is pinned inside that
        // area's lower right corner and takes no row of its own.
        body.AddTextArea("Advice", "请描述你遇到的问题", 220).AddText("Count", "0/200", TextKind.Caption).PinnedTo(Alignment.BottomRight, 36, 20);
        body.AddPrimaryButton("Go", "获取验证码");
        // Shows the disabled state: the button stops reacting and its highlight child is switched
        // off by hand. The child is found by name, so renaming it in the kit makes this line
        // throw.
        body.AddPrimaryButton("Off", "获取验证码").With<Button>(button => button.Interactable = false)
            .Transform.Find("ImgLogHighlight")!.Owner.SetActive(false);
        body.AddDropdown("Region", "中国大陆", "其他地区");
        SceneObject consent = body.AddRow(spacing: 0, alignment: Alignment.Center);
        consent.AddCheck("Agree", "我已阅读并同意").Get<Toggle>()!.IsOn = true;
        consent.AddLink("Terms", "《用户协议》");
        return page;
    }

    private static SceneObject List()
    {
        SceneObject page = Pages.Titled("设置", out SceneObject body);
        body.AddPortraitButton("Head", 180);
        SceneObject card = body.AddCard();
        card.AddLinkRow("Phone", "手机号", Icons.Phone, "Number", "138****8000");
        card.AddDivider();
        card.AddSwitchRow("Notice", "消息通知", Icons.Bell).GetInChildren<Toggle>()!.IsOn = true;
        card.AddDivider();
        // Hides the "Lit" child so that the switch button is seen in its off state, next to the
        // notice switch that is on.
        card.AddListRow("Preview", "预览窗口", Icons.Preview).AddSwitchButton("Show", "Lit").Transform.Find("Lit")!.Owner.SetActive(false);
        body.AddHeading("性别");
        SceneObject genders = body.AddCard();
        genders.AddChoiceRow("Male", "男");
        genders.AddChoiceRow("Female", "女").Get<Toggle>()!.IsOn = true;
        body.AddHeading("分辨率");
        SceneObject chips = body.AddRow(spacing: 20);
        chips.AddChip("720", "720P");
        chips.AddChip("1080", "1080P").Get<Toggle>()!.IsOn = true;
        chips.AddChip("2K", "2K");
        body.AddProgressBar("Progress").Get<Slider>()!.Value = 0.6f;
        body.AddButton("Leave", "退出登录", Palette.Danger, Icons.Leave);
        return page;
    }

    /// <summary>
    /// Orientation changes just the bottom margin of the bar here, 32 in landscape and 56 in
    /// portrait. The rest of the layout is shared.
    /// </summary>
    private static SceneObject Stage(bool landscape)
    {
        SceneObject page = Pages.Clear();
        page.AddPortraitButton("Head", 116).PinnedTo(Alignment.TopLeft, 40, 40);
        SceneObject side = page.AddColumn(spacing: 20).Snug().PinnedTo(Alignment.TopRight, 24, 40);
        side.AddStageButton("Turn", Icons.TurnScreen, "横屏", 128);
        side.AddStageButton("Flip", Icons.SwitchCamera, "翻转", 128);
        side.AddStageButton("Clear", Icons.EyeClosed, "清屏", 128);
        SceneObject bar = page.AddRow(spacing: 40, alignment: Alignment.Center).DockedTo(Alignment.Bottom, landscape ? 32 : 56);
        bar.AddStageButton("Avatar", Icons.Avatar, "形象");
        bar.AddStageButton("Background", Icons.Picture, "背景");
        bar.AddStageButton("Tracking", Icons.Tracking, "动捕");
        bar.AddStageButton("Live", Icons.Live, "直播");
        return page;
    }

    /// <summary>
    /// The sheet goes over a complete stage, as it would in use. Landscape puts the tiles in a grid
    /// of three columns, portrait in a strip of height 285.
    /// </summary>
    private static SceneObject Chooser(bool landscape)
    {
        SceneObject page = Stage(landscape);
        SceneObject body = page.AddSheet("选择形象", landscape);
        SceneObject tiles = landscape ? body.AddGrid("Tiles", 3, Lists.TileAspect) : body.AddStrip("Tiles", 285);
        // Five tiles cover the variants: tile 0 is chosen, tiles 0 to 2 get a picture, and tiles 3
        // and 4 keep what Lists.Tile gives them.
        for (int i = 0; i < 5; i++)
        {
            SceneObject tile = Lists.Tile();
            tile.Transform.SetParent(tiles.Transform, keepWorldPlace: false);
            tile.GetInChildren<Label>()!.Text = $"形象 {i + 1}";
            tile.GetInChildren<Toggle>()!.IsOn = i == 0;
            if (i < 3)
            {
                // Each step takes 0x40 from the red byte alone: F7B2C9, B7B2C9, 77B2C9. The
                // subtraction is unsigned and would wrap below zero at i = 4, which the limit of
                // three prevents.
                tile.Transform.Find("BgRawImage")!.Owner.Get<Image>()!.Sprite =
                    Sprite.FromTexture(Texture2D.Solid(Color.Hex(0xF7B2C9u - (uint)i * 0x400000)));
                // Tile 0 gets its button too, but inactive. Tile 1 shows the download icon and
                // tile 2 the trash icon.
                tile.AddCornerButton("Download", i == 1 ? Icons.Download : Icons.Trash).SetActive(i > 0);
            }
        }

        SceneObject heading = body.AddRow();
        heading.AddHeading("位置与镜头").Growing();
        heading.AddSmallButton("Reset", "重置", Icons.Reset);
        SceneObject card = body.AddCard();
        card.AddSliderRow("Size", "大小").GetInChildren<Slider>()!.Value = 0.7f;
        card.AddSliderRow("Height", "上下位置").GetInChildren<Slider>()!.Value = 0.3f;
        card.AddSliderRow("Angle", "镜头角度").GetInChildren<Slider>()!.Interactable = false;
        return page;
    }

    private static SceneObject Dialog()
    {
        SceneObject page = Stage(false);
        // Pages.Dialog returns the outer object, which is what gets parented. The card it hands
        // out lies inside and is filled afterwards.
        Pages.Dialog(out SceneObject card).Transform.SetParent(page.Transform, keepWorldPlace: false);
        card.AddEmblem(Icons.Camera);
        card.AddText("Title", "授权申请", TextKind.Title, Alignment.Center);
        card.AddText("Notice", "需要申请摄像头和麦克风权限才能进行识别，存储权限进行下载模型", TextKind.Paragraph, Alignment.Center);
        card.AddSpinner();
        card.AddButtonPair("Cancel", "取消", "Confirm", "确定");
        Resources.Instantiate(Base.CommonPanels.TIP, page.Transform)!.GetInChildren<Label>()!.Text = "再次点击退出应用";
        return page;
    }

    private static SceneObject AllIcons()
    {
        SceneObject page = Pages.Titled("图标", out SceneObject body);
        SceneObject grid = body.AddGrid("Icons", 6, 0.9f);
        // Reflection picks up a newly added public icon field by itself. GetValue(null) works for
        // static fields, and the cast throws if a public field of Icons holds something other than
        // a Sprite.
        foreach (System.Reflection.FieldInfo icon in typeof(Icons).GetFields())
        {
            SceneObject cell = grid.AddColumn(spacing: 8);
            cell.AddIcon("Icon", (Sprite)icon.GetValue(null)!, 104);
            cell.AddText("Name", icon.Name, TextKind.Caption with { Size = 21 }, Alignment.Center);
        }

        return page;
    }
}
