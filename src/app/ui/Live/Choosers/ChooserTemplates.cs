/*
 * Builds the chooser pages and their tiles as scene objects. Each Template method is tied to a
 * panel path, and the portrait and landscape pairs share one builder that takes the orientation.
 * The panels find their widgets by the names given here, so a renamed part must be renamed in its
 * panel class as well.
 */
using static Velto.Ui.AllAddressPanels;

namespace Velto.Ui;

/// <summary>The layouts of the avatar chooser, the background chooser and their entries.</summary>
internal static class ChooserTemplates
{
    /// <summary>
    /// The array's order is the order of the rows; BaseLiveChSettingPanel looks up each first name
    /// with GetSlider.
    /// </summary>
    private static readonly (string Name, string Title)[] Sliders =
        [("SldChScale", "形象大小"), ("SldUpDowm", "上下位置"), ("SldLeftRight", "背景左右"), ("SldCamRot", "镜头角度")];

    [Template(LIVE_CH_SETTING_PANEL_PORTRAIT)]
    private static SceneObject AvatarsInPortrait() => Avatars(landscape: false);

    [Template(LIVE_CH_SETTING_PANEL_LANDSCAPE)]
    private static SceneObject AvatarsInLandscape() => Avatars(landscape: true);

    [Template(LIVE_BG_CHOOSE_PANEL_PORTRAIT)]
    private static SceneObject BackgroundsInPortrait() => Backgrounds(landscape: false);

    [Template(LIVE_BG_CHOOSE_PANEL_LANDSCAPE)]
    private static SceneObject BackgroundsInLandscape() => Backgrounds(landscape: true);

    [Template(LIVE_CH_CHOOSE_ADAPTER_PANEL)]
    private static SceneObject AvatarEntry()
    {
        SceneObject tile = Lists.Tile(Icons.Avatar, captioned: false);
        tile.AddProgressBar("SdrLoadVrm").DockedTo(Alignment.Bottom, 20, 24);
        tile.AddCornerButton("BtnDowVrm", Icons.Download);
        return tile;
    }

    [Template(LIVE_BG_CHOOSE_ADAPTER_PANEL)]
    private static SceneObject BackgroundEntry()
    {
        SceneObject tile = Lists.Tile();
        // Covers the whole tile; the panel hides it on every tile but the add tile.
        SceneObject add = tile.AddWidget("BtnAddBg").Filling().Clickable();
        add.AddText("Text", "自定义", TextKind.Small with { Color = Palette.Muted }).PinnedTo(Alignment.Bottom, y: 4);
        tile.AddCornerButton("BtnDelete", Icons.Trash);
        return tile;
    }

    private static SceneObject Avatars(bool landscape)
    {
        SceneObject page = Pages.Clear();
        // Landscape lays the avatars out in three columns, portrait in a strip. Either way
        // ContentCh carries the toggle group.
        SceneObject body = page.AddSheet("选择形象", landscape);
        (landscape ? body.AddGrid("ContentCh", 3) : body.AddStrip("ContentCh", Lists.TileWidth)).Add<ToggleGroup>();
        SceneObject heading = body.AddRow();
        heading.AddHeading("位置与镜头").Growing();
        heading.AddSmallButton("BtnSizeHoming", "重置", Icons.Reset).High(68);
        SceneObject card = body.AddCard();
        foreach ((string name, string title) in Sliders)
        {
            card.AddSliderRow(name, title).High(landscape ? 108 : 88);
        }

        return page;
    }

    private static SceneObject Backgrounds(bool landscape)
    {
        SceneObject page = Pages.Clear();
        SceneObject list = page.AddSheet("选择背景", landscape, maxHeight: 860).AddGrid("ContentBg", landscape ? 3 : 4, Lists.TileAspect);
        // Each background tile takes its group from its parent, so the group has to sit on
        // ContentBg itself.
        list.Add<ToggleGroup>();
        return page;
    }
}
