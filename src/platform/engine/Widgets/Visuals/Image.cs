namespace Velto.Engine;

/// <summary>A tinted sprite or, without one, a box of colour. Either can have round corners, a border and a shadow.</summary>
public sealed class Image : Visual
{
    public Sprite? Sprite { get; set; }

    public SpriteFit Fit { get; set; }

    /// <summary>Anything from half the shorter side up gives a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Lets a box's colour run into a second one.</summary>
    public Gradient? Gradient { get; set; }

    public Border? Border { get; set; }

    public Shadow? Shadow { get; set; }

    /// <summary>Lets only the stage show through a translucent box, and not the widgets under it.</summary>
    public bool HidesWidgetsBelow { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillMethod FillMethod { get; set; }

    protected internal override IEnumerable<Look> Looks(Rect area)
    {
        var shown = new Portion(FillMethod, Math.Clamp(FillAmount, 0, 1));
        if (Sprite is null)
        {
            yield return new BoxLook(area, Color, CornerRadius, Gradient, Border, Shadow) { Shown = shown, Replaces = HidesWidgetsBelow };
            yield break;
        }

        if (Shadow is not null && Sprite.Texture is not null)
        {
            yield return new BoxLook(area, default, CornerRadius, Shadow: Shadow);
        }

        yield return SpriteLook(Sprite, area) with { Shown = shown };
        if (Border is not null)
        {
            yield return new BoxLook(area, default, CornerRadius, Border: Border);
        }
    }

    private Look SpriteLook(Sprite sprite, Rect area)
    {
        Rect region = sprite.Region;
        if (Fit == SpriteFit.Cover)
        {
            region = CentredIn(region, area.Width / area.Height);
        }

        if (Fit == SpriteFit.Contain || sprite.Texture is null)
        {
            area = CentredIn(area, region.Width / region.Height);
        }

        if (sprite.Texture is not { } texture)
        {
            return new DrawingLook(area, sprite, Color, Shadow);
        }

        Rect uv = region.Transformed(Matrix3x2.CreateScale(1f / texture.Width, 1f / texture.Height));
        return new PictureLook(area, texture, texture.Version, uv, Color, CornerRadius);
    }

    private static Rect CentredIn(Rect room, float aspect)
    {
        float width = Math.Min(room.Width, room.Height * aspect);
        float height = width / aspect;
        return new Rect(room.X + (room.Width - width) / 2, room.Y + (room.Height - height) / 2, width, height);
    }
}

/// <summary>What a texture sprite does when its shape differs from the widget's. A drawing always keeps its shape.</summary>
public enum SpriteFit
{
    Stretch,
    Contain,
    Cover,
}
