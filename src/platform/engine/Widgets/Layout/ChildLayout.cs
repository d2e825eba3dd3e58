namespace Velto.Engine;

/// <summary>The base of the layouts that place a widget's active children.</summary>
public abstract class ChildLayout : Component, ILayoutRule, IContentSize
{
    public Insets Padding { get; set; }

    public float Spacing { get; set; }

    public abstract void Apply(WidgetRect rect);

    public abstract float ContentWidth();

    public abstract float ContentHeight(float width);

    protected List<WidgetRect> Items()
    {
        var items = new List<WidgetRect>();
        foreach (Transform child in Transform.Children)
        {
            if (child.Owner.ActiveSelf && child.Owner.Get<WidgetRect>() is { IgnoresLayout: false } item)
            {
                items.Add(item);
            }
        }

        return items;
    }

    protected float Gaps(int count) => Math.Max(0, count - 1) * Spacing;
}
