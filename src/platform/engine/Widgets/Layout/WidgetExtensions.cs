namespace Velto.Engine;

/// <summary>What widgets add to scene objects and rectangles.</summary>
public static class WidgetExtensions
{
    extension(SceneObject owner)
    {
        /// <summary>The object's rectangle, which it gets on first use.</summary>
        public WidgetRect Rect => owner.Get<WidgetRect>() ?? owner.Add<WidgetRect>();

        /// <summary>Adds an empty widget that fills this one and draws over its earlier children.</summary>
        public SceneObject AddWidget(string name)
        {
            var child = new SceneObject(name, owner.Transform) { Layer = owner.Layer };
            child.Rect.Fill();
            return child;
        }
    }

    extension(Rect rect)
    {
        /// <summary>The upright box around the transformed rectangle.</summary>
        public Rect Transformed(Matrix3x2 matrix)
        {
            Vector2 half = new Vector2(rect.Width, rect.Height) / 2;
            Vector2 centre = Vector2.Transform(new Vector2(rect.X, rect.Y) + half, matrix);
            Vector2 reach =
                Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * half.X) + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * half.Y);
            return new Rect(centre.X - reach.X, centre.Y - reach.Y, reach.X * 2, reach.Y * 2);
        }

        /// <summary>The part that both cover; without area when they are apart.</summary>
        public Rect Within(Rect other)
        {
            float left = Math.Max(rect.X, other.X);
            float bottom = Math.Max(rect.Y, other.Y);
            float right = Math.Min(rect.X + rect.Width, other.X + other.Width);
            float top = Math.Min(rect.Y + rect.Height, other.Y + other.Height);
            return new Rect(left, bottom, Math.Max(0, right - left), Math.Max(0, top - bottom));
        }

        public Rect Grown(float margin) => new(rect.X - margin, rect.Y - margin, rect.Width + 2 * margin, rect.Height + 2 * margin);
    }
}
