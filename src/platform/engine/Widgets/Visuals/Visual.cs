namespace Velto.Engine;

/// <summary>The part of a widget that is seen. A scene object has one at most.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a touch stops here, even where the visual is transparent.</summary>
    public bool BlocksPointer { get; set; } = true;

    public WidgetRect Rect => Owner.Rect;

    /// <summary>Whether painting stops at the widget's own edges.</summary>
    internal virtual bool ClipsItself => false;

    /// <summary>What to paint as things stand, back to front, in the widget's own space.</summary>
    protected internal abstract IEnumerable<Look> Looks(Rect area);

    protected override void OnCreate() => _ = Owner.Rect;
}
