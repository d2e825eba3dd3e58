/*
 * Sets up a main scene with one page. Build makes the canvases and the runner, whose OnCreate
 * pushes a WelcomePanel; the panel and the Page template are joined by sharing PagePath.
 */
namespace Velto.Ui;

/// <summary>The smallest main scene: the two canvases, and a runner that starts the foundation and shows the app's name.</summary>
public static class WelcomeScene
{
    public const string Name = "Welcome";

    private const string PagePath = CommonPanels.BASE + "WelcomePanel";

    public static void Build()
    {
        Canvas.Create("Canvas").Owner.Add<CanvasScaler>();
        Canvas.Create("ForegroundCanvas", sortOrder: 1);
        new SceneObject("Runner").Add<Runner>();
    }

    [Template(PagePath)]
    private static SceneObject Page()
    {
        SceneObject page = Pages.Opaque();
        SceneObject column = page.AddColumn().Wide(800).PinnedTo(Alignment.Center, y: 120);
        column.AddLogo();
        column.AddText("Name", "Velto", TextKind.Headline, Alignment.Center);
        return page;
    }

    private sealed class WelcomePanel() : BasePanel(PagePath);

    private sealed class Runner : BaseRunner
    {
        protected override ApplicationConfig GetAppConfig() => new();

        protected override void OnCreate()
        {
            // The base sets up first, and the panel is pushed only on top of that.
            base.OnCreate();
            PanelManager.PushPanel(new WelcomePanel());
        }

        protected override void OnFrame()
        {
            // With two panels open Escape closes the upper one; with one left it does nothing, so
            // the last page stays.
            if (Input.WasPressed(Key.Escape) && PanelManager.GetPanelSize() > 1)
            {
                PanelManager.PopPanel();
            }
        }
    }
}
