namespace Velto.Ui;

/// <summary>A web view in the app's colours.</summary>
public static class WebViews
{
    /// <summary>Fills its parent, and scrolls.</summary>
    public static SceneObject AddWebView(this SceneObject parent, string name)
    {
        SceneObject view = parent.AddWidget(name).Painted(Color.Clear);
        SceneObject column = view.AddScrollingColumn("Content", new Insets(56, 24, 56, 72));
        column.Transform.Parent!.Owner.Filling();
        SceneObject text =
            column.AddRichText("Page", "", TextKind.Paragraph with { Color = Palette.Text with { A = 0.88f } }, Alignment.TopLeft);
        return view.With<WebView>(web =>
        {
            (web.Page, web.LinkColor) = (text.Get<RichLabel>(), Palette.AccentLight);
            (web.LoadingText, web.FailureText) = ("正在加载…", "<b>页面加载失败</b>");
        });
    }
}
