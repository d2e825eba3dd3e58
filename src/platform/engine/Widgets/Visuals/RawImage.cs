namespace Velto.Engine;

/// <summary>Shows a window of a texture, such as a camera's picture; without a texture, a box of its colour.</summary>
public sealed class RawImage : Visual
{
    public Texture? Texture { get; set; }

    /// <summary>The window as fractions of the texture, y up. A negative width or height flips the picture.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public float CornerRadius { get; set; }

    protected internal override IEnumerable<Look> Looks(Rect area)
    {
        yield return Texture is null
            ? new BoxLook(area, Color, CornerRadius)
            : new PictureLook(area, Texture, Texture.Version, UvRect, Color, CornerRadius);
    }
}
