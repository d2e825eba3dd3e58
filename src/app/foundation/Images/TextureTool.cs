namespace Velto.Base;

/// <summary>Resampling. An empty result slot gets a new texture; a texture already in it must be large enough, and is written into.</summary>
public static class TextureTool
{
    /// <summary>The middle square of the source fills the result.</summary>
    public static void ScaleTextureToTargetSquareByCropping(ref Texture2D? result, Texture2D source, int targetSize)
    {
        int side = Math.Min(source.Width, source.Height);
        Crop(ref result, source, targetSize, targetSize, (float)side / targetSize, side, side);
    }

    /// <summary>The whole source, in the middle of a white square.</summary>
    public static void ScaleTextureToTargetSquareByFill(ref Texture2D? result, Texture2D source, int targetSize)
    {
        int side = Math.Max(source.Width, source.Height);
        Paint(ref result, source, targetSize, targetSize, (column, row) =>
        {
            int x = (side * column / targetSize) - ((side - source.Width) / 2);
            int y = (side * row / targetSize) - ((side - source.Height) / 2);
            return (uint)x < source.Width && (uint)y < source.Height ? Sample(source, x, y) : Color.White;
        });
    }

    /// <summary>The largest middle part of the source that has the target's shape fills the result.</summary>
    public static void ScaleTextureToTargetSizeByCropping(ref Texture2D? result, Texture2D source, int targetWidth, int targetHeight)
    {
        float widthRatio = (float)source.Width / targetWidth;
        float heightRatio = (float)source.Height / targetHeight;
        float step = Math.Min(widthRatio, heightRatio);
        Crop(ref result, source, targetWidth, targetHeight, step, (int)(step * source.Width / widthRatio), (int)(step * source.Height / heightRatio));
    }

    public static Texture2D HorizontalFlipTexture(Texture2D source)
    {
        Texture2D? mirrored = new(source.Width, source.Height, mipmaps: true);
        Paint(ref mirrored, source, source.Width, source.Height, (column, row) => source.GetPixel(source.Width - 1 - column, row));
        return mirrored!;
    }

    /// <summary>A 16-bit copy in main memory of any texture.</summary>
    public static Texture2D TextureToTexture2D(Texture source)
    {
        var drawn = new RenderTexture(source.Width, source.Height);
        Graphics.Blit(source, drawn);
        Texture2D copy = drawn.ToTexture2D().Copy(TextureFormat.Rgb565);
        drawn.Destroy();
        return copy;
    }

    /// <summary>The square fill as a render texture, which the caller owns. It is worked out on the CPU, since our GL has no compute shaders.</summary>
    public static RenderTexture ProcessImageToTargetSquare(Texture2D source, int targetSize)
    {
        var target = new RenderTexture(targetSize, targetSize);
        Texture2D? square = null;
        ScaleTextureToTargetSquareByFill(ref square, source, targetSize);
        Graphics.Blit(square!, target);
        square!.Destroy();
        return target;
    }

    /// <param name="step">Source pixels per result pixel.</param>
    private static void Crop(ref Texture2D? result, Texture2D source, int width, int height, float step, int keptWidth, int keptHeight)
    {
        int offsetX = (source.Width - keptWidth) / 2;
        int offsetY = (source.Height - keptHeight) / 2;
        Paint(ref result, source, width, height, (column, row) => Sample(source, (step * column) + offsetX, (step * row) + offsetY));
    }

    private static Color Sample(Texture2D source, float x, float y) => source.GetPixelBilinear(x / source.Width, y / source.Height);

    private static void Paint(ref Texture2D? result, Texture2D source, int width, int height, Func<int, int, Color> colorAt)
    {
        if (width <= 0 || height <= 0)
        {
            return;
        }

        Texture2D target = result = result is { IsAlive: true } ? result : new Texture2D(width, height, source.Format) { Wrap = TextureWrap.Clamp };

        // A background has two million pixels, and the main thread waits for them.
        Parallel.For(0, height, row =>
        {
            for (int column = 0; column < width; column++)
            {
                target.SetPixel(column, row, colorAt(column, row));
            }
        });
        target.Apply();
    }
}
