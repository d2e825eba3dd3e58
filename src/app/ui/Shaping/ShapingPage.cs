/*
 * Builds a title bar with a web view below it. The bar's back button asks the web view to close
 * and does not take the page away itself.
 */
using Velto.Business.Pinch;

namespace Velto.Ui;

/// <summary>The frame round the face-shaping web page.</summary>
internal static class ShapingPage
{
    [Template(PinchPersonWebview.TemplatePath)]
    public static SceneObject Build()
    {
        SceneObject page = Pages.Opaque();
        Button back = page.AddTitleBar("捏脸").GetInChildren<Button>()!;
        WebView view = page.AddWebView("MobileWebView").Filling(new Insets(0, Sizes.TitleBar, 0, 0)).Get<WebView>()!;
        back.Clicked += view.RequestClose;
        return page;
    }
}
