using SkiaSharp;

namespace Velto.Rendering;

/// <summary>
/// A picture of the widgets in main memory, of which only what changed is painted again: on software GL that is much cheaper than
/// drawing them with shaders. Pixels are premultiplied RGBA, bottom row first.
/// </summary>
public sealed class WidgetLayer : IDisposable
{
    // Regions snap to a coarse grid so that they stay a few rectangles.
    private const int Grid = 8;

    private readonly WidgetPainter _painter = new();
    private SKBitmap _bitmap = new();
    private IReadOnlyList<PaintItem> _painted = [];
    private Matrix3x2 _toPixels;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public ReadOnlySpan<byte> Pixels => _bitmap.GetPixelSpan();

    /// <summary>Rectangles that do not overlap, and outside which the layer is transparent.</summary>
    public IReadOnlyList<SKRectI> Covered { get; private set; } = [];

    /// <summary>
    /// Brings the picture up to date with the part of a list that lies in <paramref name="view"/>. Returns what it painted.
    /// </summary>
    public IReadOnlyList<SKRectI> Update(PaintList list, Rect view, int width, int height)
    {
        Matrix3x2 toPixels = Matrix3x2.CreateTranslation(-view.Min) * Matrix3x2.CreateScale(new Vector2(width, height) / view.Size);
        bool fresh = width != Width || height != Height || toPixels != _toPixels;
        if (fresh)
        {
            _bitmap.Dispose();
            _bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            _toPixels = toPixels;
        }

        using SKRegion stale = RegionOf(fresh ? [view] : Differences(_painted, list.Items).Select(item => item.Bounds));
        _painted = list.Items;
        if (stale.IsEmpty)
        {
            return [];
        }

        Repaint(stale);
        using SKRegion covered = RegionOf(_painted.Select(item => item.Bounds));
        Covered = RectanglesOf(covered);
        return RectanglesOf(stale);
    }

    /// <summary>Lays the widgets over a picture of the same size.</summary>
    public unsafe void BlendOver(Texture2D picture)
    {
        fixed (byte* pixels = picture.Data)
        {
            using SKSurface surface = SKSurface.Create(_bitmap.Info.WithAlphaType(SKAlphaType.Unpremul), (nint)pixels);
            using SKImage layer = SKImage.FromPixels(_bitmap.Info, _bitmap.GetPixels());
            surface.Canvas.DrawImage(layer, 0, 0, SKSamplingOptions.Default);
        }

        picture.Apply();
    }

    public void Dispose()
    {
        _painter.Dispose();
        _bitmap.Dispose();
    }

    /// <summary>The items of both lists that are not the same in the same order.</summary>
    private static IEnumerable<PaintItem> Differences(IReadOnlyList<PaintItem> before, IReadOnlyList<PaintItem> after)
    {
        if (before.Count == after.Count)
        {
            return before.Zip(after).Where(pair => pair.First != pair.Second).SelectMany(pair => new[] { pair.First, pair.Second });
        }

        int head = before.Zip(after).TakeWhile(pair => pair.First == pair.Second).Count();
        int tail = before.Skip(head).Reverse().Zip(after.Skip(head).Reverse()).TakeWhile(pair => pair.First == pair.Second).Count();
        return before.Take(head..^tail).Concat(after.Take(head..^tail));
    }

    private static List<SKRectI> RectanglesOf(SKRegion region)
    {
        var rectangles = new List<SKRectI>();
        using SKRegion.RectIterator iterator = region.CreateRectIterator();
        while (iterator.Next(out SKRectI rectangle))
        {
            rectangles.Add(rectangle);
        }

        return rectangles;
    }

    private SKRegion RegionOf(IEnumerable<Rect> areas)
    {
        var region = new SKRegion();
        foreach (Rect area in areas)
        {
            region.Op(PixelsOf(area), SKRegionOperation.Union);
        }

        region.Op(_bitmap.Info.Rect, SKRegionOperation.Intersect);
        return region;
    }

    private SKRectI PixelsOf(Rect area)
    {
        // One more pixel all round for the smoothing of edges.
        Rect exact = area.Transformed(_toPixels).Grown(1);
        Vector2 min = Vector2.Round(exact.Min / Grid, MidpointRounding.ToNegativeInfinity) * Grid;
        Vector2 max = Vector2.Round(exact.Max / Grid, MidpointRounding.ToPositiveInfinity) * Grid;
        return new SKRectI((int)min.X, (int)min.Y, (int)max.X, (int)max.Y);
    }

    private void Repaint(SKRegion stale)
    {
        using var canvas = new SKCanvas(_bitmap);
        canvas.ClipRegion(stale);
        canvas.Clear();
        canvas.SetMatrix(_toPixels.ToSkia());
        foreach (PaintItem item in _painted.Where(item => stale.Intersects(PixelsOf(item.Bounds))))
        {
            _painter.Paint(canvas, item);
        }
    }
}
