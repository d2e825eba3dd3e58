namespace Velto.Ui;

/// <summary>The menu bar's layout: the buttons keep to the edges, and the middle is the avatar's.</summary>
internal static class LiveItemMenuTemplate
{
    private const float Edge = 36;
    private const float ToolSize = 120;

    [Template(AllAddressPanels.LIVE_ITEM_MENU_PORTRAIT)]
    private static SceneObject Portrait() => Build(landscape: false);

    [Template(AllAddressPanels.LIVE_ITEM_MENU_LANDSCAPE)]
    private static SceneObject Landscape() => Build(landscape: true);

    private static SceneObject Build(bool landscape)
    {
        SceneObject page = Pages.Clear();
        page.AddPortraitButton("BtnHeadPicture", ToolSize).PinnedTo(Alignment.TopLeft, Edge, Edge);

        SceneObject tools = page.AddColumn("Tools", spacing: 20).Snug().PinnedTo(Alignment.TopRight, Edge, Edge);
        tools.AddStageButton("BtnClearScreen", Icons.EyeClosed, "清屏", ToolSize);
        tools.AddStageButton("BtnDisplayScreen", Icons.Eye, "显示", ToolSize);

        // Above the two buttons that it hides, so that it stays under the finger.
        tools.AddStageButton("BtnSwitchArMode", Icons.Cube, "AR", ToolSize);
        tools.AddStageButton("BtnSwitchScreen", Icons.TurnScreen, landscape ? "竖屏" : "横屏", ToolSize);
        tools.AddStageButton("BtnCamRotate", Icons.SwitchCamera, "翻转", ToolSize);

        // In landscape the panels open at the right, so their buttons stand at the left and stay within reach.
        SceneObject bar = landscape
            ? page.AddColumn("Bar", spacing: 24).Snug().PinnedTo(Alignment.BottomLeft, Edge, Edge)
            : page.AddRow("Bar", spacing: 48, Alignment.Center).DockedTo(Alignment.Bottom, 56);
        float size = landscape ? 136 : 160;
        bar.AddStageButton("BtnChSetting", Icons.Avatar, "形象", size);
        bar.AddStageButton("BtnBgSetting", Icons.Picture, "背景", size);
        bar.AddStageButton("BtnDynamicSetting", Icons.Tracking, "动捕", size);
        bar.AddStageButton("BtnLiveSetting", Icons.Live, "直播", size).PaintedInAccent(size * 0.28f);
        return page;
    }
}
