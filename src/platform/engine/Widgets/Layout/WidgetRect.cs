namespace Velto.Engine;

/// <summary>
/// A widget's rectangle, tied to its parent's by anchors, y up. It keeps the transform's local position at the pivot,
/// and takes over a position that was set on the transform directly.
/// </summary>
public sealed class WidgetRect : Component
{
    private static readonly Vector2 Middle = new(0.5f);

    private Vector2 _anchoredPosition;
    private Vector2 _placedAt;

    /// <summary>The lower left anchor, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The upper right anchor. Where it differs from the lower left one, the rectangle stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point that the position refers to and that the widget turns about, as fractions of this rectangle.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The size beyond the distance between the anchors; the size itself when the anchors coincide.</summary>
    public Vector2 SizeDelta { get; set; } = new(100);

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Place();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            MoveTransform();
        }
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>The rectangle in the widget's own space, whose origin is the pivot.</summary>
    public Rect Area
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-Pivot.X * size.X, -Pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>Makes the width that of the text or the children, up to <see cref="MaxFit"/>.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Makes the height that of the text or the children, up to <see cref="MaxFit"/>.</summary>
    public bool FitsHeight { get; set; }

    public Vector2 MaxFit { get; set; } = new(float.PositiveInfinity);

    /// <summary>In a row or column: this widget's share of the room that the others leave. With 0 it keeps its size.</summary>
    public float Grow { get; set; }

    /// <summary>In a column: keeps the widget's own width, where it would take the column's.</summary>
    public bool KeepsWidth { get; set; }

    /// <summary>Keeps the widget at its own anchors although its parent is a row, a column or a grid.</summary>
    public bool IgnoresLayout { get; set; }

    /// <summary>From the widget's own space to the world's x and y, which on an overlay canvas are screen pixels.</summary>
    public Matrix3x2 ToScreen
    {
        get
        {
            Matrix4x4 m = Transform.LocalToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>The upright box around the widget on an overlay canvas, in screen pixels, as last laid out.</summary>
    public Rect ScreenBounds => Area.Transformed(ToScreen);

    internal WidgetRect? ParentRect => Transform.Parent?.Owner.Get<WidgetRect>();

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : (ParentRect?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        ParentRect is { } parent ? parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - parent.Pivot) : Vector2.Zero;

    /// <summary>Ties the widget's own corner, edge or centre to the same place of its parent.</summary>
    public void Pin(Alignment place, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = place.Point;
        SizeDelta = size;
        AnchoredPosition = offset;
    }

    /// <summary>Stretches the widget over its parent, less the margins.</summary>
    public void Fill(Insets margins = default)
    {
        (AnchorMin, AnchorMax, Pivot) = (Vector2.Zero, Vector2.One, Middle);
        SizeDelta = -margins.Total;
        AnchoredPosition = new Vector2(margins.Left - margins.Right, margins.Bottom - margins.Top) / 2;
    }

    /// <summary>A screen point in the widget's own space; not a number while the widget is scaled to nothing.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        Matrix3x2.Invert(ToScreen, out Matrix3x2 inverse);
        return Vector2.Transform(point, inverse);
    }

    internal float WantedWidth() =>
        FitsWidth && Owner.Get<IContentSize>() is { } content ? Math.Min(content.ContentWidth(), MaxFit.X) : Width;

    internal float WantedHeight(float width) =>
        FitsHeight && Owner.Get<IContentSize>() is { } content ? Math.Min(content.ContentHeight(width), MaxFit.Y) : Height;

    /// <summary>Sizes the widget to its content, unless its parent's layout has already given it a size.</summary>
    internal void FitToContent()
    {
        if ((FitsWidth || FitsHeight) && (IgnoresLayout || Transform.Parent?.Owner.Get<ChildLayout>() is null))
        {
            Width = WantedWidth();
            Height = WantedHeight(Width);
        }
    }

    /// <summary>For a layout: puts the top left corner at a distance right of and below the parent's.</summary>
    internal void PlaceFromTopLeft(Vector2 corner, Vector2 size)
    {
        AnchorMin = AnchorMax = Alignment.TopLeft.Point;
        SizeDelta = size;
        AnchoredPosition = new Vector2(corner.X + size.X * Pivot.X, -corner.Y - size.Y * (1 - Pivot.Y));
    }

    /// <summary>Brings the transform and the anchors into step: whichever was changed last decides.</summary>
    internal void Place()
    {
        var actual = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (actual != _placedAt)
        {
            _anchoredPosition = actual - AnchorPoint;
        }

        MoveTransform();
    }

    private void MoveTransform()
    {
        _placedAt = AnchorPoint + _anchoredPosition;
        var position = new Vector3(_placedAt, Transform.LocalPosition.Z);
        if (position != Transform.LocalPosition)
        {
            Transform.LocalPosition = position;
        }
    }
}
