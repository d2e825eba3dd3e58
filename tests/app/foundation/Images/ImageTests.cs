namespace Velto.Base.Tests;

public class ImageTests
{
    [Fact]
    public void Cropping_keeps_the_middle_and_filling_adds_white()
    {
        Texture2D source = Coordinates(200, 100);
        Texture2D? square = null, wide = null, filled = null;

        TextureTool.ScaleTextureToTargetSquareByCropping(ref square, source, 50);
        TextureTool.ScaleTextureToTargetSizeByCropping(ref wide, source, 100, 25);
        TextureTool.ScaleTextureToTargetSquareByFill(ref filled, source, 100);

        Assert.Equal([(50, 0), (148, 98)], [At(square!, 0, 0), At(square!, 49, 49)]);
        Assert.Equal([(0, 25), (198, 73)], [At(wide!, 0, 0), At(wide!, 99, 24)]);
        Assert.Equal([(255, 255), (0, 0), (0, 98), (255, 255)], ((int[])[24, 25, 74, 75]).Select(row => At(filled!, 0, row)));
        Assert.Equal((199, 7), At(TextureTool.HorizontalFlipTexture(source), 0, 7));
    }

    [Fact]
    public void A_file_that_is_missing_or_no_picture_leaves_the_thumbnail_alone()
    {
        using var host = new HeadlessHost();
        using var folder = new TempFolder();
        FileUtils.SaveTextureToFile(Coordinates(200, 100), folder.File("good"));
        File.WriteAllText(folder.File("bad"), "not a picture");
        Image image = new SceneObject().Add<Image>();

        Array.ForEach(["good", "bad", "missing"], name => ImageUtils.LoadLocalImageByCropping(image, folder.File(name), 50));

        Assert.Equal((148, 98), At((Texture2D)image.Sprite!.Texture!, 49, 49));
    }

    /// <summary>A picture whose red is the column and whose green is the row.</summary>
    private static Texture2D Coordinates(int width, int height)
    {
        var texture = new Texture2D(width, height);
        texture.SetPixels([.. Enumerable.Range(0, width * height).Select(i => Color.FromBytes((byte)(i % width), (byte)(i / width), 0))]);
        return texture;
    }

    private static (int Column, int Row) At(Texture2D texture, int x, int y) => (texture.GetPixel(x, y).ToBytes().R, texture.GetPixel(x, y).ToBytes().G);
}
