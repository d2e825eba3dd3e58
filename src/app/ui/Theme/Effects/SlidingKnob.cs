namespace Velto.Ui;

/// <summary>Slides a switch's knob to the side that its toggle's state asks for. When a page opens it is there at once.</summary>
internal sealed class SlidingKnob : Component
{
    /// <summary>The distance from the knob to the edge of its track.</summary>
    public const float Inset = 8;

    private const float UnitsPerSecond = 420;

    private bool _placed;

    public Toggle? Toggle { get; set; }

    protected override void OnEnable() => _placed = false;

    protected override void OnLateFrame()
    {
        WidgetRect knob = Owner.Rect;
        float goal = Toggle!.IsOn ? Toggle.Owner.Rect.Width - knob.Width - Inset : Inset;
        float reach = _placed ? UnitsPerSecond * Time.Delta : float.PositiveInfinity;
        knob.AnchoredPosition = new Vector2(Math.Clamp(goal, knob.AnchoredPosition.X - reach, knob.AnchoredPosition.X + reach), 0);
        _placed = true;
    }
}
