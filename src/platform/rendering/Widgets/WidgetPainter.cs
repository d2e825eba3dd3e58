/*
 * Draws one PaintItem at a time on a Skia canvas. Paint saves the canvas state, applies the item's
 * clip, placement and shown portion, hands the look to the method for its kind, and restores the
 * state. Those methods may therefore move and flip the canvas without undoing it. Pictures come
 * from a PictureCache and text goes through a TextPainter, both kept between calls, while parsed
 * sprite paths are shared by all painters.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Velto.Rendering;

/// <summary>Paints the items of a paint list on a Skia canvas whose y runs up.</summary>
internal sealed class WidgetPainter : IDisposable
{
    /// <summary>
    /// Parsing happens once for each part, and the weak key lets the path go with its SpritePath.
    /// </summary>
    private static readonly ConditionalWeakTable<SpritePath, SKPath> Paths = [];

    private readonly PictureCache _pictures = new();
    private readonly TextPainter _text = new();

    public void Paint(SKCanvas canvas, PaintItem item)
    {
        int saved = canvas.Save();
        // The clip comes before the placement, so it is in the canvas's coordinates, whereas the
        // look's area is in the item's own.
        canvas.ClipRect(item.Clip.ToSkia());
        canvas.Concat(item.Placement.ToSkia());
        ClipToPortion(canvas, item.Look);
        switch (item.Look)
        {
            case BoxLook box:
                PaintBox(canvas, box, item.Opacity);
                break;
            // A picture whose texture is no longer alive matches no case and paints nothing.
            case PictureLook { Texture.IsAlive: true } picture:
                PaintPicture(canvas, picture, item.Opacity);
                break;
            case DrawingLook drawing:
                PaintDrawing(canvas, drawing, item.Opacity);
                break;
            case TextLook text:
                PaintText(canvas, text, item.Opacity);
                break;
        }

        canvas.RestoreToCount(saved);
    }

    public void Dispose() => _text.Dispose();

    private static SKPaint NewPaint(Color color, float opacity) => new() { IsAntialias = true, Color = color.ToSkia(opacity) };

    /// <summary>
    /// The unit is the size of one canvas unit in the look's measure. On a canvas scaled by 2, a
    /// blur of 8 gives a sigma of 8 / 2 / 2 = 2, which the canvas scales back to 4.
    /// </summary>
    private static SKPaint ShadowPaint(Shadow shadow, float opacity, float unit = 1)
    {
        SKPaint paint = NewPaint(shadow.Color, opacity);
        using SKMaskFilter blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, shadow.Blur / 2 / unit);
        paint.MaskFilter = blur;
        return paint;
    }

    private static void DrawRounded(SKCanvas canvas, Rect area, float radius, SKPaint paint)
    {
        // Keeps the radius between 0 and half the shorter side: a 100 by 20 box asked for 50 gets
        // 10. An inset border can ask for a negative radius.
        radius = Math.Max(0, Math.Min(radius, Math.Min(area.Width, area.Height) / 2));
        canvas.DrawRoundRect(area.ToSkia(), radius, radius, paint);
    }

    private static void ClipToPortion(SKCanvas canvas, Look look)
    {
        (Rect area, float amount) = (look.Area, look.Shown.Amount);
        if (amount >= 1)
        {
            return;
        }

        using var shape = new SKPathBuilder();
        if (look.Shown.Method == FillMethod.Radial)
        {
            shape.MoveTo(area.Center.ToSkia());
            // With y up, Skia's 90 degrees points up and a negative sweep runs clockwise, so 0.25
            // shows the quarter from twelve to three o'clock. Growing the oval by the area's
            // diagonal keeps the arc outside its corners.
            shape.ArcTo(area.Grown(area.Size.Length()).ToSkia(), 90, -360 * amount, forceMoveTo: false);
        }
        else
        {
            bool across = look.Shown.Method == FillMethod.Horizontal;
            // Keeps the left part, or the lower part, because a rectangle's Y is its lower edge
            // here.
            shape.AddRect((across ? area with { Width = area.Width * amount } : area with { Height = area.Height * amount }).ToSkia());
        }

        using SKPath path = shape.Detach();
        canvas.ClipPath(path, antialias: true);
    }

    private static void PaintBox(SKCanvas canvas, BoxLook box, float opacity)
    {
        Rect area = box.Area;
        if (box.Shadow is { } shadow)
        {
            using SKPaint paint = ShadowPaint(shadow, opacity);
            DrawRounded(canvas, area with { Y = area.Y - shadow.Drop }, box.CornerRadius, paint);
        }

        using SKPaint fill = NewPaint(box.Gradient is null ? box.Color : Color.White, opacity);
        if (box.Gradient is { } gradient)
        {
            // The start is the end mirrored through the centre: an end at the middle of the right
            // edge puts the start at the middle of the left one.
            Vector2 end = area.Min + area.Size * gradient.Towards.Point;
            using SKShader shader = SKShader.CreateLinearGradient(
                (2 * area.Center - end).ToSkia(), end.ToSkia(), [box.Color.ToSkia(), gradient.End.ToSkia()], SKShaderTileMode.Clamp);
            (fill.Shader, fill.IsDither) = (shader, true);
        }

        // Src overwrites what lies beneath, even with transparent colour, instead of blending over
        // it.
        fill.BlendMode = box.Replaces ? SKBlendMode.Src : SKBlendMode.SrcOver;
        DrawRounded(canvas, area, box.CornerRadius, fill);
        if (box.Border is { } border)
        {
            using SKPaint line = NewPaint(border.Color, opacity);
            (line.Style, line.StrokeWidth) = (SKPaintStyle.Stroke, border.Width);
            // A stroke is centred on its path, so the path moves in by half the width to keep the
            // outer edge on the box: width 4 and radius 10 give an inset of 2 and a radius of 8.
            DrawRounded(canvas, area.Grown(-border.Width / 2), box.CornerRadius - border.Width / 2, line);
        }
    }

    private static void PaintDrawing(SKCanvas canvas, DrawingLook drawing, float opacity)
    {
        float unit = drawing.Area.Width / drawing.Sprite.Region.Width;
        // Sprite paths have y down, so the origin moves to the area's upper left corner and y is
        // flipped. The scale comes from the widths alone, which keeps the sprite's proportions.
        canvas.Translate(drawing.Area.X, drawing.Area.Max.Y);
        canvas.Scale(unit, -unit);
        canvas.Translate(-drawing.Sprite.Region.X, -drawing.Sprite.Region.Y);
        if (drawing.Shadow is { } shadow)
        {
            // The canvas is scaled by now, so the drop is divided by the unit. It is positive
            // because y points down here.
            canvas.Translate(0, shadow.Drop / unit);
            PaintPaths(canvas, drawing.Sprite, _ => ShadowPaint(shadow, opacity, unit));
            canvas.Translate(0, -shadow.Drop / unit);
        }

        PaintPaths(canvas, drawing.Sprite, part => NewPaint(part.Color ?? drawing.Tint, opacity));
    }

    /// <summary>
    /// The loop disposes each paint after use, so paintFor must return a new one for each part.
    /// </summary>
    private static void PaintPaths(SKCanvas canvas, Sprite sprite, Func<SpritePath, SKPaint> paintFor)
    {
        foreach (SpritePath part in sprite.Paths)
        {
            using SKPaint paint = paintFor(part);
            paint.Style = part.Stroke > 0 ? SKPaintStyle.Stroke : SKPaintStyle.Fill;
            (paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) = (part.Stroke, SKStrokeCap.Round, SKStrokeJoin.Round);
            canvas.DrawPath(Paths.GetValue(part, Parse), paint);
        }
    }

    private static SKPath Parse(SpritePath part) =>
        SKPath.ParseSvgPathData(part.Data) ?? throw new FormatException($"This is not SVG path data: {part.Data}");

    private void PaintPicture(SKCanvas canvas, PictureLook picture, float opacity)
    {
        (Rect area, Rect uv, Texture texture) = (picture.Area, picture.Uv, picture.Texture);
        // The size the whole texture would have: an area 50 wide that shows half of it gives 100.
        // A mirrored uv makes this negative, hence the Abs below.
        Vector2 wholeSize = area.Size / uv.Size;
        Vector2 unitsPerTexel = Vector2.Abs(wholeSize) / new Vector2(texture.Width, texture.Height);
        // Painted pixels per texel, from the more enlarged axis, so that the cached image is sharp
        // enough for both.
        float scale = canvas.TotalMatrix.MapRadius(Math.Max(unitsPerTexel.X, unitsPerTexel.Y));
        (SKImage image, SKSamplingOptions sampling) = _pictures.Get(texture, scale);

        // Uses the image's size, not the texture's, since the cache may return a reduced copy. The
        // translation then brings uv.Min to the area's corner.
        Matrix3x2 toArea = Matrix3x2.CreateScale(wholeSize / new Vector2(image.Width, image.Height))
            * Matrix3x2.CreateTranslation(area.Min - uv.Min * wholeSize);
        using SKShader shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, sampling, toArea.ToSkia());
        // The filter tints the colour only. The tint's alpha goes into the paint with the opacity,
        // and would count twice if it were in both.
        Color tint = picture.Tint with { A = 1 };
        using SKColorFilter? filter = tint == Color.White ? null : SKColorFilter.CreateBlendMode(tint.ToSkia(), SKBlendMode.Modulate);
        using SKPaint paint = NewPaint(picture.Tint, opacity);
        (paint.Shader, paint.ColorFilter) = (shader, filter);
        DrawRounded(canvas, area, picture.CornerRadius, paint);
    }

    private void PaintText(SKCanvas canvas, TextLook text, float opacity)
    {
        // TextPainter expects the origin at the text's top left with y down, so a positive drop
        // moves the shadow downwards.
        canvas.Translate(text.Area.X, text.Area.Max.Y);
        canvas.Scale(1, -1);
        if (text.Shadow is { } shadow)
        {
            using SKPaint soft = ShadowPaint(shadow, opacity);
            canvas.Translate(0, shadow.Drop);
            _text.Paint(canvas, text.Text, soft, _ => shadow.Color.ToSkia(opacity));
            canvas.Translate(0, -shadow.Drop);
        }

        using SKPaint paint = NewPaint(text.Color, opacity);
        // TextPainter sets the paint's colour anew for each run, so the opacity has to be applied
        // in this callback. Letters without a colour of their own take the text's.
        _text.Paint(canvas, text.Text, paint, own => (own ?? text.Color).ToSkia(opacity));
    }
}
