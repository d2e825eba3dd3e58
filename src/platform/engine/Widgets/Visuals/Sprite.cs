namespace Velto.Engine;

/// <summary>The picture of an <see cref="Image"/>: a part of a texture, or a drawing that is sharp at any size.</summary>
public sealed class Sprite
{
    private Sprite(Texture? texture, Rect region, IReadOnlyList<SpritePath> paths)
    {
        Texture = texture;
        Region = region;
        Paths = paths;
    }

    public Texture? Texture { get; }

    /// <summary>The part of the texture in pixels, y up, or the drawing's view box.</summary>
    public Rect Region { get; }

    public IReadOnlyList<SpritePath> Paths { get; }

    public static Sprite FromTexture(Texture texture) => FromTexture(texture, new Rect(0, 0, texture.Width, texture.Height));

    public static Sprite FromTexture(Texture texture, Rect region) => new(texture, region, []);

    /// <summary>A drawing in a square of the given side.</summary>
    public static Sprite FromPaths(float side, params SpritePath[] paths) => new(null, new Rect(0, 0, side, side), paths);

    /// <summary>A drawing with more room round it, in the drawing's own units.</summary>
    public Sprite WithMargin(float margin) => new(Texture, Region.Grown(margin), Paths);
}

/// <summary>
/// One shape of a drawing, as SVG path data (y down). It is filled when it has no stroke, and tinted unless it has a colour.
/// </summary>
public sealed record SpritePath(string Data, float Stroke = 0, Color? Color = null);
