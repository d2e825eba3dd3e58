namespace Velto.Engine;

/// <summary>All overlay canvases together: what the user sees over the stage, and what a touch meets.</summary>
public static class Overlay
{
    /// <summary>The field that takes typed text, if any. The host turns its input method on for it.</summary>
    public static InputField? FocusedField => World.Current.Service<InputRouter>().Focus;

    /// <summary>Lays everything out and lists what is to be painted, back to front, in screen pixels.</summary>
    public static PaintList Draw()
    {
        var list = new PaintList(new Rect(0, 0, Screen.Width, Screen.Height), Matrix4x4.Identity);
        IEnumerable<Canvas> shown = World.Current.Components<Canvas>()
            .Where(canvas => canvas is { Mode: CanvasMode.Overlay, IsRunning: true });
        foreach (Canvas canvas in shown.OrderBy(canvas => canvas.SortOrder).ToList())
        {
            canvas.LayOut();
            canvas.Draw(list);
        }

        return list;
    }

    /// <summary>The topmost widget that takes a touch at a screen point.</summary>
    public static SceneObject? HitTest(Vector2 point) => Draw().HitTest(point)?.Owner;
}
