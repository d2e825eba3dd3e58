using Velto.Rendering;

namespace Velto.Testing;

/// <summary>Reads the <see cref="TestCard"/> that a widget shows on the painted screen.</summary>
internal static class WidgetCard
{
    public static string Read(RawImage widget, string pictureName)
    {
        Texture2D screen = ScreenPicture.Take();
        File.WriteAllBytes(Artifacts.File($"communication/{pictureName}.png"), screen.EncodePng());
        Rect area = widget.Rect.ScreenBounds;
        return TestCard.Read((x, y) =>
            screen.Sample((area.X + x * area.Width) / Screen.Width, (area.Y + (1 - y) * area.Height) / Screen.Height));
    }
}
