namespace Velto.Rendering;

/// <summary>Draws what the user sees, the widgets over the stage, with the GL context that is current.</summary>
public sealed class ScreenRenderer : IDisposable
{
    private readonly SceneRenderer _stage;
    private readonly WidgetLayer _layer = new();
    private readonly WidgetCompositor _compositor;

    /// <summary>Takes over the stage's renderer, and disposes it.</summary>
    public ScreenRenderer(SceneRenderer stage)
    {
        _stage = stage;
        _compositor = new WidgetCompositor(stage.Gl);
    }

    /// <summary>Draws a frame. Where the screen does not fill the window, the rest is black.</summary>
    public void Draw(Viewport window, Viewport screen)
    {
        PaintList widgets = Overlay.Draw();
        if (window != screen)
        {
            window.Clear(_stage.Gl, Color.Black);
        }

        if (widgets.IsOpaque)
        {
            _stage.DrawOffscreenFrame();
        }
        else
        {
            _stage.DrawFrame(screen, Math.Min(1, Screen.RenderScale * Screen.Width / screen.Width));
        }

        _compositor.Draw(_layer, _layer.Update(widgets, widgets.Bounds, screen.Width, screen.Height), screen);
    }

    public void Dispose()
    {
        _compositor.Dispose();
        _layer.Dispose();
        _stage.Dispose();
    }
}
