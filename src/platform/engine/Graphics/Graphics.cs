namespace Velto.Engine;

/// <summary>The way to the graphics device. Without one, textures still work and cameras draw only their background colour.</summary>
public static class Graphics
{
    /// <summary>All of a texture or a view.</summary>
    public static readonly Rect Whole = new(0, 0, 1, 1);

    public static IGraphicsDevice? Device { get; set; }

    /// <summary>Stretches the source over the target.</summary>
    public static void Blit(Texture source, RenderTexture target) => Blit(source, target, Whole);

    /// <summary>Stretches a part of the source over the target; a negative width or height mirrors it.</summary>
    public static void Blit(Texture source, RenderTexture target, Rect sourceUv)
    {
        if (Device is { } device)
        {
            device.Blit(source, target, sourceUv);
        }
        else
        {
            Resample(source as Texture2D ?? ((RenderTexture)source).ToTexture2D(), target.Fallback, sourceUv);
        }

        target.MarkDrawn();
    }

    private static void Resample(Texture2D source, Texture2D target, Rect uv)
    {
        for (int y = 0; y < target.Height; y++)
        {
            float v = uv.Y + uv.Height * (y + 0.5f) / target.Height;
            for (int x = 0; x < target.Width; x++)
            {
                target.SetPixel(x, y, source.Sample(uv.X + uv.Width * (x + 0.5f) / target.Width, v));
            }
        }
    }
}
