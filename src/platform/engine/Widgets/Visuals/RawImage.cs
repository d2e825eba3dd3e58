namespace Velto.Engine;

/// <summary>Shows a window of a texture, such as a camera's picture; without a texture, a box of its colour.</summary>
public sealed class RawImage : Visual
{
    [NotCloned]
    private PlaneCombiner? _planes;

    public Texture? Texture { get; set; }

    /// <summary>A material of one of the video shaders shows its planes in place of the texture.</summary>
    public Material? Material { get; set; }

    /// <summary>The window as fractions of the texture, y up. A negative width or height flips the picture.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public float CornerRadius { get; set; }

    protected internal override IEnumerable<Look> Looks(Rect area)
    {
        Texture? shown = (Material is null ? null : (_planes ??= new PlaneCombiner()).Combine(Material)) ?? Texture;
        yield return shown is null
            ? new BoxLook(area, Color, CornerRadius)
            : new PictureLook(area, shown, shown.Version, UvRect, Color, CornerRadius);
    }
}
