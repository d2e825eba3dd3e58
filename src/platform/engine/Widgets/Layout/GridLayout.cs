namespace Velto.Engine;

/// <summary>Puts the children in rows of equal cells that share the width, from the top left.</summary>
public sealed class GridLayout : ChildLayout
{
    public int Columns { get; set; } = 3;

    /// <summary>A cell's width over its height.</summary>
    public float CellAspect { get; set; } = 1;

    public override float ContentWidth() => Owner.Rect.Width;

    public override float ContentHeight(float width)
    {
        int rows = (Items().Count + Columns - 1) / Columns;
        return rows * Cell(width).Y + Gaps(rows) + Padding.Total.Y;
    }

    public override void Apply(WidgetRect rect)
    {
        Vector2 cell = Cell(rect.Width);
        foreach ((int index, WidgetRect item) in Items().Index())
        {
            var place = new Vector2(index % Columns, index / Columns);
            item.PlaceFromTopLeft(new Vector2(Padding.Left, Padding.Top) + place * (cell + new Vector2(Spacing)), cell);
        }
    }

    private Vector2 Cell(float width)
    {
        float cellWidth = (width - Padding.Total.X - Gaps(Columns)) / Columns;
        return new Vector2(cellWidth, cellWidth / CellAspect);
    }
}
