namespace Velto.Ui;

/// <summary>Sizes and places a part. Each call returns the part, so that calls chain.</summary>
public static class Placing
{
    extension(SceneObject part)
    {
        /// <summary>A fixed size, which the part keeps in a column too.</summary>
        public SceneObject Sized(float width, float height) => part.Wide(width).High(height);

        public SceneObject Wide(float width) =>
            part.With<WidgetRect>(rect => (rect.Width, rect.FitsWidth, rect.KeepsWidth) = (width, false, true));

        public SceneObject High(float height) => part.With<WidgetRect>(rect => (rect.Height, rect.FitsHeight) = (height, false));

        /// <summary>As wide as its content, even in a column.</summary>
        public SceneObject Snug() => part.With<WidgetRect>(rect => rect.FitsWidth = true);

        /// <summary>Takes a share of the room that is left in a row, or in a column of fixed height.</summary>
        public SceneObject Growing(float share = 1) => part.With<WidgetRect>(rect => rect.Grow = share);

        /// <summary>
        /// Ties the part to a place of its parent, outside any layout. The distances run inwards from an edge, else right and up.
        /// </summary>
        public SceneObject PinnedTo(Alignment place, float x = 0, float y = 0) => part.With<WidgetRect>(rect =>
        {
            rect.Pin(place, new Vector2(place.Point.X == 1 ? -x : x, place.Point.Y == 1 ? -y : y), rect.Size);
            rect.IgnoresLayout = true;
        });

        /// <summary>Stretches the part along the top, bottom, left or right edge of its parent, outside any layout.</summary>
        public SceneObject DockedTo(Alignment edge, float fromEdge = 0, float atEnds = 0) => part.PinnedTo(edge).With<WidgetRect>(rect =>
        {
            Vector2 along = edge.Point.X == 0.5f ? Vector2.UnitX : Vector2.UnitY;
            (rect.AnchorMin, rect.AnchorMax) = (edge.Point - along / 2, edge.Point + along / 2);
            rect.SizeDelta = rect.SizeDelta * (Vector2.One - along) - 2 * atEnds * along;
            rect.AnchoredPosition = (Vector2.One - 2 * edge.Point) * fromEdge;
        });

        /// <summary>Stretches the part over its parent, less the margins, outside any layout.</summary>
        public SceneObject Filling(Insets margins = default) => part.With<WidgetRect>(rect =>
        {
            rect.Fill(margins);
            (rect.IgnoresLayout, rect.FitsWidth, rect.FitsHeight) = (true, false, false);
        });

        /// <summary>Changes one of the part's components, adding it if need be.</summary>
        public SceneObject With<T>(Action<T> change) where T : Component, new()
        {
            change(part.GetOrAdd<T>());
            return part;
        }
    }
}
