/*
 * Builds the settings page for both orientations through one method; only the sheet is told which
 * way round it is. The object names given here are what BaseLiveSettingPanel looks up, so a rename
 * must be made in both. The resolution and anti-aliasing chips come from that panel's own tables.
 */
namespace Velto.Ui;

/// <summary>The stream settings' layout. A setting's options unfold under its row.</summary>
internal static class LiveSettingTemplate
{
    /// <summary>
    /// TogglePushUi loads both pictures by these keys to show which platform is live.
    /// </summary>
    public const string OffPicture = "Image/UI_Live/Live_Ch_Set/Live_Bt_No_select";
    public const string OnPicture = "Image/UI_Live/Live_Ch_Set/Live_Bt_select";

    private const float RowHeight = 108;
    private const float ChipHeight = 88;

    [Template(AllAddressPanels.LIVE_SETTING_PORTRAIT)]
    private static SceneObject Portrait() => Build(landscape: false);

    [Template(AllAddressPanels.LIVE_SETTING_LANDSCAPE)]
    private static SceneObject Landscape() => Build(landscape: true);

    private static SceneObject Build(bool landscape)
    {
        // Must come before AddPlatform, which loads the off picture and counts on getting one.
        Sprites.Register(OffPicture, Icons.Ring.In(Palette.Muted));
        Sprites.Register(OnPicture, Icons.Dot.In(Palette.Success));
        SceneObject page = Pages.Clear();
        SceneObject body = page.AddSheet("直播设置", landscape, maxHeight: 1060);

        SceneObject platforms = body.AddRow("Platforms", 24);
        AddPlatform(platforms, "BtnDyPushAddress", "抖音直播");
        AddPlatform(platforms, "BtnKsPushAddress", "快手直播");

        SceneObject card = body.AddCard();
        AddSetting(card, "Resolution", "分辨率", Icons.Monitor, "1080P", options =>
            Array.ForEach(BaseLiveSettingPanel.Resolutions, each => options.AddChip(each.Toggle, each.Label).High(ChipHeight)));
        // WireFramerate copies the text of Tex30FPS to the row's label, so the two texts here
        // should agree.
        AddSetting(card, "Framerate", "帧率", Icons.Gauge, "30帧", options =>
            options.AddButton("Btn30FPS", "30帧", labelName: "Tex30FPS").High(ChipHeight).Growing());
        AddSetting(card, "MSAA", "抗锯齿", Icons.Sparkle, "关闭", options =>
            Array.ForEach(BaseLiveSettingPanel.AntiAliasings, each => options.AddChip(each.Toggle, each.Label).High(ChipHeight)));
        card.AddListRow("PreviewWindow", "摄像头小窗", Icons.Preview).High(RowHeight).AddSwitchButton("BtnPreviewWindow", "imgHighlight");
        return page;
    }

    private static void AddPlatform(SceneObject row, string name, string text)
    {
        SceneObject button = row.AddButton(name, text).Growing().Outlined(Palette.AccentLight with { A = 0.6f }, 3);
        // Starts off; TogglePushUi finds it by name under the button.
        button.AddIcon("imgLiveState", Sprites.Load(OffPicture)!, 44, Color.White);
    }

    private static void AddSetting(SceneObject card, string name, string title, Sprite icon, string value, Action<SceneObject> addOptions)
    {
        card.AddLinkRow($"Btn{name}", title, icon, $"Tx{name}", value).High(RowHeight);
        // The row is built open, and the panel's RefreshUserSetting folds it.
        SceneObject options = card.AddRow($"Panel_{name}", 12).High(RowHeight);
        addOptions(options);
        // Added after the options, so the confirm button stands last in the row.
        options.AddIconButton($"Btn{name}Confirm", Icons.Check, ChipHeight).PaintedInAccent();
    }
}
