namespace Velto.Rendering;

/// <summary>How a new colour is combined with the one already drawn.</summary>
internal readonly record struct Blending(BlendFactor Source, BlendFactor Destination)
{
    public static readonly Blending None = new(BlendFactor.One, BlendFactor.Zero);
    public static readonly Blending Alpha = new(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha);
    public static readonly Blending Premultiplied = new(BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
    public static readonly Blending Additive = new(BlendFactor.One, BlendFactor.One);
}
