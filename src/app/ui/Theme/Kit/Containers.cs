namespace Velto.Ui;

/// <summary>Parts that hold and arrange others. Each is as high as its content until it is given a height.</summary>
public static class Containers
{
    extension(SceneObject parent)
    {
        /// <summary>An empty part of a fixed size, in the middle of its parent until a layout or a call places it.</summary>
        public SceneObject AddPart(string name, float width = 0, float height = 0) =>
            parent.AddWidget(name).With<WidgetRect>(rect => rect.Pin(Alignment.Center, Vector2.Zero, new Vector2(width, height)));

        public SceneObject AddGap(float size) => parent.AddPart("Gap", size, size);

        /// <summary>Pushes what follows it to the far end.</summary>
        public SceneObject AddSpring() => parent.AddPart("Spring").Growing();

        public SceneObject AddColumn(string name = "Column", float spacing = Sizes.Gap, Insets padding = default) =>
            parent.AddFitted(name).With<ColumnLayout>(layout => (layout.Spacing, layout.Padding) = (spacing, padding));

        public SceneObject AddRow(string name = "Row", float spacing = Sizes.Gap, Alignment alignment = Alignment.Left) =>
            parent.AddFitted(name).With<RowLayout>(layout => (layout.Spacing, layout.Alignment) = (spacing, alignment));

        /// <param name="cellAspect">A cell's width over its height.</param>
        public SceneObject AddGrid(string name, int columns, float cellAspect = 1) =>
            parent.AddFitted(name).With<GridLayout>(grid => (grid.Columns, grid.CellAspect, grid.Spacing) = (columns, cellAspect, 24));

        /// <summary>A rounded column. Without padding at the top and bottom or spacing, as by default, it suits list rows.</summary>
        public SceneObject AddCard(string name = "Card", float spacing = 0, float padding = 8) =>
            parent.AddColumn(name, spacing, new Insets(Sizes.CardPadding, padding)).Painted(Palette.Raised, Sizes.CardRadius);

        /// <summary>A window in which a column scrolls, with a thin bar. Returns the column; the window is its parent.</summary>
        public SceneObject AddScrollingColumn(string name, Insets padding, float spacing = Sizes.Gap)
        {
            SceneObject column = parent.AddScrollWindow(horizontal: false).AddColumn(name, spacing, padding);
            SceneObject window = column.Transform.Parent!.Owner;
            SceneObject bar = window.AddPart("ScrollBar", 32).DockedTo(Alignment.Right, atEnds: 24).Painted(Color.Clear);
            bar.Add<ScrollBar>().Handle = bar.AddWidget("Handle").Filling(new Insets(12, 0)).Painted(Palette.Faint, Sizes.Round).Rect;
            window.With<ScrollView>(view => (view.Content, view.Bar) = (column.Rect, bar.Get<ScrollBar>()));
            return column;
        }

        /// <summary>A row that scrolls sideways. Returns the row.</summary>
        public SceneObject AddStrip(string name, float height)
        {
            SceneObject window = parent.AddScrollWindow(horizontal: true).High(height);
            SceneObject row = window.AddRow(name, spacing: 24).Snug();
            window.With<ScrollView>(view => view.Content = row.Rect);
            return row;
        }

        public SceneObject AddDivider() => parent.AddPart("Divider", 2, 2).Painted(Palette.Hairline with { A = 0.08f });

        private SceneObject AddFitted(string name) => parent.AddPart(name).With<WidgetRect>(rect => rect.FitsHeight = true);

        private SceneObject AddScrollWindow(bool horizontal) =>
            parent.AddFitted("Window").Painted(Color.Clear).With<ClipArea>(_ => { }).With<ScrollView>(view => view.Horizontal = horizontal);
    }
}
