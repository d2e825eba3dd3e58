namespace Velto.Rendering;

/// <summary>Reads the screen by drawing it once more, since a window's own picture is gone once it has been shown.</summary>
public sealed class PaintedScreen : IScreenReader
{
    public DecodedImage Read()
    {
        Texture2D picture = ScreenPicture.Take();
        return new DecodedImage(picture.Data, picture.Width, picture.Height);
    }
}
