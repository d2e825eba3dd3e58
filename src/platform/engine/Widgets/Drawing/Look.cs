namespace Velto.Engine;

/// <summary>One thing to paint. Looks are values, so a painter finds what changed between two frames by comparing them.</summary>
public abstract record Look(Rect Area)
{
    public Portion Shown { get; init; } = Portion.Whole;

    /// <summary>Everything that painting can touch.</summary>
    public virtual Rect Reach => Area;
}

public sealed record BoxLook(
    Rect Area, Color Color, float CornerRadius = 0, Gradient? Gradient = null, Border? Border = null, Shadow? Shadow = null) : Look(Area)
{
    /// <summary>Takes the place of the widgets under it, where otherwise it is blended over them.</summary>
    public bool Replaces { get; init; }

    public override Rect Reach => Area.Grown(Shadow?.Reach ?? 0);

    public bool IsOpaque => Color.A >= 1 && (Gradient?.End.A ?? 1) >= 1 && CornerRadius == 0 && Shown.Amount >= 1;

    public bool IsInvisible => Color.A <= 0 && Gradient is null && Border is null && Shadow is null;
}

/// <summary>A window of a texture. The version tells one content of the texture from the next.</summary>
public sealed record PictureLook(Rect Area, Texture Texture, long Version, Rect Uv, Color Tint, float CornerRadius) : Look(Area);

public sealed record DrawingLook(Rect Area, Sprite Sprite, Color Tint, Shadow? Shadow) : Look(Area)
{
    public override Rect Reach => Area.Grown(Shadow?.Reach ?? 0);
}

/// <summary>Text whose top left corner is that of the area.</summary>
public sealed record TextLook(Rect Area, TextBlock Text, Color Color, Shadow? Shadow) : Look(Area)
{
    // Glyphs overhang their line a little.
    public override Rect Reach => Area.Grown(Text.Style.Size / 4 + (Shadow?.Reach ?? 0));
}
