namespace Velto.Engine;

/// <summary>What some canvases show at one moment, back to front.</summary>
public sealed class PaintList
{
    private readonly Matrix4x4 _fromWorld;
    private readonly List<PaintItem> _items = [];
    private readonly List<(Visual Visual, Rect Clip)> _blockers = [];

    internal PaintList(Rect bounds, Matrix4x4 fromWorld)
    {
        Bounds = bounds;
        _fromWorld = fromWorld;
    }

    public Rect Bounds { get; }

    /// <summary>Leaves out what is transparent, outside its clip, or under an opaque page.</summary>
    public IReadOnlyList<PaintItem> Items => _items;

    /// <summary>Whether an opaque page hides everything behind the widgets.</summary>
    public bool IsOpaque { get; private set; }

    internal Matrix3x2 PlacementOf(Transform node)
    {
        Matrix4x4 m = node.LocalToWorld * _fromWorld;
        return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
    }

    internal void Add(Visual visual, Rect clip, float opacity)
    {
        if (visual.BlocksPointer)
        {
            _blockers.Add((visual, clip));
        }

        Rect area = visual.Rect.Area;
        if (opacity <= 0 || !HasArea(area))
        {
            return;
        }

        Matrix3x2 placement = PlacementOf(visual.Transform);
        Rect ownClip = visual.ClipsItself ? clip.Within(area.Transformed(placement)) : clip;
        foreach (Look look in visual.Looks(area))
        {
            Add(new PaintItem(visual, look, placement, ownClip, opacity));
        }
    }

    internal Visual? HitTest(Vector2 point) => _blockers
        .LastOrDefault(blocker => blocker.Clip.Contains(point) && blocker.Visual.Rect.Area.Contains(blocker.Visual.Rect.FromScreen(point)))
        .Visual;

    private static bool HasArea(Rect rect) => rect.Width > 0 && rect.Height > 0;

    private void Add(PaintItem item)
    {
        if (item.Look is BoxLook { IsInvisible: true } || !HasArea(item.Bounds))
        {
            return;
        }

        if (CoversEverything(item))
        {
            _items.Clear();
            IsOpaque = true;
        }

        // Behind an opaque page no stage is drawn that could show through.
        _items.Add(IsOpaque && item.Look is BoxLook { Replaces: true } box ? item with { Look = box with { Replaces = false } } : item);
    }

    private bool CoversEverything(PaintItem item)
    {
        const float Rounding = 0.1f;
        Rect covered = item.Look.Area.Transformed(item.Placement).Within(item.Clip);
        return item is { Look: BoxLook { IsOpaque: true }, Opacity: >= 1, Placement: { M12: 0, M21: 0 } }
            && covered.Width >= Bounds.Width - Rounding && covered.Height >= Bounds.Height - Rounding;
    }
}
