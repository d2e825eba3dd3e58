namespace Velto.Engine;

public enum CanvasMode
{
    /// <summary>Over the stage and never in the stream. Its world units are screen pixels. Only this kind takes input.</summary>
    Overlay,

    /// <summary>Part of the stage: it fills its camera's view, behind everything else.</summary>
    Camera,

    /// <summary>Part of the stage, wherever its transform puts it.</summary>
    World,
}

/// <summary>The root of a tree of widgets. Children draw over their parent, and later siblings over earlier ones.</summary>
public sealed class Canvas : Component
{
    // A canvas in the world has no edge at which its widgets would be cut off.
    private const float WorldOverhang = 100_000;

    public CanvasMode Mode { get; set; }

    /// <summary>
    /// The one camera that draws this canvas of the stage: its pictures, and no other widgets. Without one, a canvas in the world is a
    /// flat mesh that shows every widget within its rectangle.
    /// </summary>
    public Camera? Camera
    {
        get;
        set
        {
            field = value;
            Owner.GetOrAdd<CanvasBackdrop>();
        }
    }

    /// <summary>A canvas with a higher number draws over one with a lower number.</summary>
    public int SortOrder { get; set; }

    /// <summary>Makes a scene object with an overlay canvas that has the screen's size.</summary>
    public static Canvas Create(string name, int sortOrder = 0)
    {
        Canvas canvas = new SceneObject(name).Add<Canvas>();
        canvas.SortOrder = sortOrder;
        canvas.LayOut();
        return canvas;
    }

    /// <summary>Places every active widget now. The engine does so before it draws or routes input.</summary>
    public void LayOut()
    {
        if (Mode == CanvasMode.Overlay)
        {
            float scale = ScaleFor(Screen.Size);
            Owner.Rect.Size = Screen.Size / scale;
            Transform.LocalScale = new Vector3(scale);
            Transform.LocalPosition = new Vector3(Screen.Size / 2, 0);
        }

        LayOut(Transform);
    }

    /// <summary>Lays out a canvas of the stage for a view of the given aspect, and lists its widgets in the canvas's own units.</summary>
    public PaintList DrawInOwnSpace(float viewAspect)
    {
        if (Mode == CanvasMode.Camera)
        {
            Vector2 view = Screen.ShortSide * (viewAspect < 1 ? new Vector2(1, 1 / viewAspect) : new Vector2(viewAspect, 1));
            Owner.Rect.Size = view / ScaleFor(view);
        }

        LayOut();
        var list = new PaintList(Mode == CanvasMode.World ? Owner.Rect.Area.Grown(WorldOverhang) : Owner.Rect.Area, Transform.WorldToLocal);
        Draw(list);
        return list;
    }

    internal void Draw(PaintList list) => Draw(Transform, list, list.Bounds, 1);

    private float ScaleFor(Vector2 view) => Owner.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(view) : 1;

    private static void LayOut(Transform node)
    {
        if (node.Owner.Get<WidgetRect>() is { } rect)
        {
            rect.FitToContent();
            foreach (Component component in node.Owner.Components)
            {
                if (component is ILayoutRule rule && component.Enabled)
                {
                    rule.Apply(rect);
                }
            }

            rect.Place();
        }

        foreach (Transform child in node.Children)
        {
            if (child.Owner.ActiveSelf)
            {
                LayOut(child);
            }
        }
    }

    private static void Draw(Transform node, PaintList list, Rect clip, float opacity)
    {
        foreach (Component component in node.Owner.Components)
        {
            opacity *= component is IFadesChildren fader && component.Enabled ? fader.Opacity : 1;
        }

        if (node.Owner.Get<Visual>() is { Enabled: true } visual)
        {
            list.Add(visual, clip, opacity);
        }

        if (node.Owner.Get<ClipArea>() is { Enabled: true })
        {
            clip = clip.Within(node.Owner.Rect.Area.Transformed(list.PlacementOf(node)));
        }

        foreach (Transform child in node.Children)
        {
            if (child.Owner.ActiveSelf)
            {
                Draw(child, list, clip, opacity);
            }
        }
    }
}
