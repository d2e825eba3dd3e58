namespace Velto.Base;

/// <summary>Puts pictures on image widgets. A file that is missing or holds no picture leaves the widget as it is.</summary>
public static class ImageUtils
{
    private delegate void Squaring(ref Texture2D? result, Texture2D source, int targetSize);

    public static void LoadLocalImageByCropping(Image image, string path, int targetSize) =>
        LoadSquare(image, path, targetSize, TextureTool.ScaleTextureToTargetSquareByCropping);

    public static void LoadLocalImageByFill(Image image, string path, int targetSize) =>
        LoadSquare(image, path, targetSize, TextureTool.ScaleTextureToTargetSquareByFill);

    /// <summary>An absent resource clears the sprite.</summary>
    public static void LoadResourcesImages(Image image, string path) => image.Sprite = Sprites.Load(path);

    private static void LoadSquare(Image image, string path, int targetSize, Squaring squaring)
    {
        if (!File.Exists(path) || Texture2D.Decode(File.ReadAllBytes(path)) is not { } source)
        {
            return;
        }

        Texture2D? square = null;
        squaring(ref square, source, targetSize);
        source.Destroy();
        image.Sprite = square is null ? image.Sprite : Sprite.FromTexture(square);
    }
}
