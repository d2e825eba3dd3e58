/*
 * Measuring and placing share one step: Widths settles the children's widths first, because a
 * child's wanted height can depend on its width. ContentWidth and ContentHeight report the room
 * the row needs, and Apply then hands out the room it really got.
 */
namespace Velto.Engine;

/// <summary>Puts the children side by side, each at its own height.</summary>
public sealed class RowLayout : ChildLayout
{
    public Alignment Alignment { get; set; } = Alignment.Left;

    public override float ContentWidth()
    {
        List<WidgetRect> items = Items();
        return items.Sum(item => item.WantedWidth()) + Gaps(items.Count) + Padding.Total.X;
    }

    public override float ContentHeight(float width)
    {
        List<WidgetRect> items = Items();
        float[] widths = Widths(items, width);
        // DefaultIfEmpty supplies 0 for a row without children, where Max alone would throw.
        return items.Select((item, i) => item.WantedHeight(widths[i])).DefaultIfEmpty().Max() + Padding.Total.Y;
    }

    public override void Apply(WidgetRect rect)
    {
        List<WidgetRect> items = Items();
        float[] widths = Widths(items, rect.Width);
        Vector2 room = rect.Size - Padding.Total;
        // Room left over is shifted by the alignment; a growing child normally leaves none.
        float x = Padding.Left + (room.X - widths.Sum() - Gaps(items.Count)) * Alignment.Point.X;
        for (int i = 0; i < items.Count; i++)
        {
            float height = items[i].WantedHeight(widths[i]);
            // The alignment's y runs up but this distance runs down from the top, hence 1 - Y.
            float y = Padding.Top + (room.Y - height) * (1 - Alignment.Point.Y);
            items[i].PlaceFromTopLeft(new Vector2(x, y), new Vector2(widths[i], height));
            x += widths[i] + Spacing;
        }
    }

    private float[] Widths(List<WidgetRect> items, float width)
    {
        float taken = items.Sum(item => item.Grow > 0 ? 0 : item.WantedWidth()) + Gaps(items.Count) + Padding.Total.X;
        // Width 300, of which fixed children, gaps and padding take 120, leaves 180; Grow 1 and 3
        // then get 45 and 135. Without growing children this divides by zero, but the result goes
        // unused.
        float share = Math.Max(0, width - taken) / items.Sum(item => item.Grow);
        return [.. items.Select(item => item.Grow > 0 ? item.Grow * share : item.WantedWidth())];
    }
}
