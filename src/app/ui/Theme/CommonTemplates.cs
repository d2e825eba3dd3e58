/*
 * Builds the widgets of two pages, each tied to its CommonPanels path by the Template attribute: a
 * tip bubble and a web page under a title bar.
 */
namespace Velto.Ui;

/// <summary>The templates of the pages that the foundation itself shows.</summary>
internal static class CommonTemplates
{
    [Template(CommonPanels.TIP)]
    public static SceneObject Tip()
    {
        SceneObject page = Pages.Clear().With<StayOnTop>(_ => { });
        SceneObject bubble = page.AddColumn("Bubble", 0, new Insets(52, 28)).Snug().PinnedTo(Alignment.Top, y: 190);
        // Untouchable, so that a tip lying over a page does not take the touches meant for it.
        bubble.Painted(Color.Hex(0x3A3456, 0.96f), Sizes.PanelRadius).Outlined().Untouchable();
        bubble.Get<Image>()!.Shadow = new Shadow(Color.Black with { A = 0.35f }, 32, 8);
        bubble.Rect.MaxFit = new Vector2(920, 800);
        bubble.AddRichText("TxTip", "", TextKind.Body, Alignment.Center).Snug();
        return page;
    }

    [Template(CommonPanels.WEB_VIEW)]
    public static SceneObject WebPage()
    {
        SceneObject page = Pages.Opaque();
        page.AddTitleBar("");
        var belowBar = new Insets(0, Sizes.TitleBar, 0, 0);
        page.AddWebView("rectImage").Filling(belowBar);
        // Covers the same area as the web view and, as the later sibling, lies over it.
        page.AddWidget("rawImage").Filling(belowBar).Add<RawImage>();
        return page;
    }
}
