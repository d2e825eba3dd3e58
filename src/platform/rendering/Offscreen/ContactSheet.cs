/*
 * Collects labelled pictures and draws them into a grid, row by row, when Save is called. Pictures
 * are kept by reference and read only then, so they must stay usable until that point.
 */
using SkiaSharp;

namespace Velto.Rendering;

/// <summary>Labelled pictures side by side in one PNG, for people to look at.</summary>
public sealed class ContactSheet(int columns = 4)
{
    private const int Gap = 6, LabelHeight = 24;

    private readonly List<(string Label, Texture2D Picture)> _cells = [];

    public ContactSheet Add(string label, Texture2D picture)
    {
        _cells.Add((label, picture));
        return this;
    }

    public void Save(string path)
    {
        // Max throws on an empty list, so at least one picture must have been added. All cells
        // take the size of the largest picture.
        int cellWidth = _cells.Max(cell => cell.Picture.Width) + Gap, cellHeight = _cells.Max(cell => cell.Picture.Height) + LabelHeight;
        // Rounds up: 5 pictures in 4 columns give (5 + 3) / 4 = 2 rows.
        int rows = (_cells.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(Math.Min(columns, _cells.Count) * cellWidth + Gap, rows * cellHeight + Gap);
        using var canvas = new SKCanvas(sheet);
        // Prefers a font that has this Chinese character, so that such labels are legible too.
        using var font = new SKFont(SKFontManager.Default.MatchCharacter('字') ?? SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Clear(new SKColor(32, 33, 40));
        foreach ((int index, (string label, Texture2D picture)) in _cells.Index())
        {
            int left = Gap + index % columns * cellWidth, top = Gap + index / columns * cellHeight;
            using SKImage image = ToImage(picture);
            canvas.DrawImage(image, left, top, SKSamplingOptions.Default);
            canvas.DrawText(label, left + 2, top + picture.Height + 17, SKTextAlign.Left, font, ink);
        }

        using SKData file = sheet.Encode(SKEncodedImageFormat.Png, 100);
        // The full path gives even a bare file name a directory to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, file.ToArray());
    }

    private static SKImage ToImage(Texture2D picture)
    {
        // The spread makes a new array, so flipping the rows in place leaves the picture alone.
        byte[] topDown = [.. picture.ToRgba()];
        ImageCodec.FlipRows(topDown, picture.Width * 4);
        return SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul), topDown);
    }
}
