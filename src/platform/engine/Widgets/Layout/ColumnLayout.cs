namespace Velto.Engine;

/// <summary>Puts the children one below the other, as wide as the column unless they have a width of their own.</summary>
public sealed class ColumnLayout : ChildLayout
{
    public Alignment Alignment { get; set; } = Alignment.Top;

    public override float ContentWidth() => Items().Select(item => item.WantedWidth()).DefaultIfEmpty().Max() + Padding.Total.X;

    public override float ContentHeight(float width)
    {
        List<WidgetRect> items = Items();
        return items.Sum(item => item.WantedHeight(WidthOf(item, width))) + Gaps(items.Count) + Padding.Total.Y;
    }

    public override void Apply(WidgetRect rect)
    {
        List<WidgetRect> items = Items();
        Vector2 room = rect.Size - Padding.Total;
        float[] heights = [.. items.Select(item => item.Grow > 0 ? 0 : item.WantedHeight(WidthOf(item, rect.Width)))];
        float spare = room.Y - heights.Sum() - Gaps(items.Count);
        float shares = items.Sum(item => item.Grow);
        float y = Padding.Top + (shares > 0 ? 0 : spare * (1 - Alignment.Point.Y));
        for (int i = 0; i < items.Count; i++)
        {
            float height = items[i].Grow > 0 ? Math.Max(0, spare) * items[i].Grow / shares : heights[i];
            float width = WidthOf(items[i], rect.Width);
            items[i].PlaceFromTopLeft(new Vector2(Padding.Left + (room.X - width) * Alignment.Point.X, y), new Vector2(width, height));
            y += height + Spacing;
        }
    }

    private float WidthOf(WidgetRect item, float columnWidth)
    {
        float room = columnWidth - Padding.Total.X;
        return item.KeepsWidth || item.FitsWidth ? Math.Min(item.WantedWidth(), room) : room;
    }
}
