namespace Velto.Engine;

/// <summary>
/// Moves a long child, such as a list or a grid, by drag, fling, wheel or scroll bar. Pair it with a <see cref="ClipArea"/>.
/// </summary>
public sealed class ScrollView : Component, IDragHandler, IWheelHandler, ILayoutRule, IContentSize
{
    private const float UnitsPerNotch = 160;

    // The part of a fling's speed that is left after a second, and the speed at which it stops.
    private const float SpeedKept = 0.03f;
    private const float RestingSpeed = 20;

    private float _speed;
    private float _dragged;
    private bool _dragging;
    private bool _updatingBar;

    public WidgetRect? Content { get; set; }

    public bool Horizontal { get; set; }

    /// <summary>How far the content is scrolled from its top or left end.</summary>
    public float Offset { get; set; }

    public float MaxOffset => Content is null ? 0 : Math.Max(0, Along(Content.Size - Owner.Rect.Size));

    public ScrollBar? Bar
    {
        get;
        set
        {
            field?.Changed -= FollowBar;
            field = value;
            field?.Changed += FollowBar;
        }
    }

    public float ContentWidth() => Content?.WantedWidth() ?? 0;

    public float ContentHeight(float width) => Content?.WantedHeight(width) ?? 0;

    void ILayoutRule.Apply(WidgetRect rect)
    {
        if (Content is null)
        {
            return;
        }

        Vector2 size = Horizontal ? new(Content.WantedWidth(), rect.Height) : new(rect.Width, Content.WantedHeight(rect.Width));
        float range = Math.Max(0, Along(size - rect.Size));
        Offset = Math.Clamp(Offset, 0, range);
        Content.PlaceFromTopLeft(Horizontal ? new Vector2(-Offset, 0) : new Vector2(0, -Offset), size);

        _updatingBar = true;
        float progress = range > 0 ? Offset / range : 0;
        Bar?.Share = range > 0 ? Math.Max(0.1f, Along(rect.Size / size)) : 1;
        Bar?.Value = Horizontal ? progress : 1 - progress;
        _updatingBar = false;
    }

    void IDragHandler.OnDragStart(PointerEvent pointer) => (_dragging, _speed) = (true, 0);

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        Vector2 moved = Owner.Rect.FromScreen(pointer.Position) - Owner.Rect.FromScreen(pointer.Position - pointer.Delta);
        float distance = Horizontal ? -moved.X : moved.Y;
        _dragged += distance;
        ScrollBy(distance);
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => _dragging = false;

    bool IWheelHandler.OnWheel(float notches)
    {
        float before = Offset;
        _speed = 0;
        ScrollBy(-notches * UnitsPerNotch);
        return Offset != before;
    }

    protected override void OnFrame()
    {
        if (_dragging && Time.Delta > 0)
        {
            _speed = float.Lerp(_speed, _dragged / Time.Delta, 0.5f);
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            ScrollBy(_speed * Time.Delta);
            _speed *= MathF.Pow(SpeedKept, Time.Delta);
        }

        _dragged = 0;
    }

    protected override void OnDisable() => (_dragging, _speed) = (false, 0);

    private float Along(Vector2 vector) => Horizontal ? vector.X : vector.Y;

    private void ScrollBy(float distance) => Offset = Math.Clamp(Offset + distance, 0, MaxOffset);

    private void FollowBar(float value)
    {
        if (!_updatingBar)
        {
            _speed = 0;
            Offset = MaxOffset * (Horizontal ? value : 1 - value);
        }
    }
}
