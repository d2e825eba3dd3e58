namespace Velto.Engine;

public enum TextureWrap
{
    Repeat,
    Clamp,
    Mirror,
}

public enum TextureFilter
{
    Nearest,
    Linear,
}

/// <summary>A picture that can be drawn. Row 0 and v = 0 are its bottom.</summary>
public abstract class Texture : GraphicsAsset
{
    public const int MaxSide = 16384;

    private static readonly List<WeakReference<Texture>> Published = [];
    private static int _lastId;

    /// <summary>A positive number that no other texture of this process has.</summary>
    public int Id { get; } = Interlocked.Increment(ref _lastId);

    public int Width { get; private set; }

    public int Height { get; private set; }

    public TextureWrap WrapU { get; set; }

    public TextureWrap WrapV { get; set; }

    public TextureWrap Wrap
    {
        get => WrapU;
        set => WrapU = WrapV = value;
    }

    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>The living texture that was published under that <see cref="Id"/>. Every render texture is.</summary>
    public static Texture? Find(int id)
    {
        lock (Published)
        {
            return Published.Select(Living).FirstOrDefault(texture => texture?.Id == id);
        }
    }

    /// <summary>Gives the <see cref="Id"/> and lets it be found, for code that hands pictures on by number.</summary>
    public int Publish()
    {
        lock (Published)
        {
            Published.RemoveAll(entry => Living(entry) is not { } other || other == this);
            Published.Add(new WeakReference<Texture>(this));
        }

        return Id;
    }

    protected void SetSize(int width, int height)
    {
        if (width is < 1 or > MaxSide || height is < 1 or > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture cannot be {width} x {height}.");
        }

        (Width, Height) = (width, height);
    }

    private static Texture? Living(WeakReference<Texture> entry) =>
        entry.TryGetTarget(out Texture? texture) && texture.IsAlive ? texture : null;
}
