namespace XJ.RTC.Video;

public enum FITMODE
{
    FIT_NONE = 0,
    FIT_Y = 1,
    FIT_X = 2,
}

/// <summary>How a picture of one size is fitted to another. Sizes are whole pixels, cut down.</summary>
public static class CaptureGeometry
{
    /// <summary>The size at which the source covers the destination.</summary>
    public static Rect CalculateResizeRect(int srcWidth, int srcHeight, int destWidth, int destHeight) =>
        IsWider(srcWidth, srcHeight, destWidth, destHeight)
            ? new Rect(0, 0, destHeight * srcWidth / srcHeight, destHeight)
            : new Rect(0, 0, destWidth, destWidth * srcHeight / srcWidth);

    /// <summary>The destination's window in the middle of the covering size.</summary>
    public static Rect CalculateCorpRect(int srcWidth, int srcHeight, int destWidth, int destHeight)
    {
        Rect cover = CalculateResizeRect(srcWidth, srcHeight, destWidth, destHeight);
        return new Rect(((int)cover.Width - destWidth) / 2, ((int)cover.Height - destHeight) / 2, destWidth, destHeight);
    }

    /// <summary>The even size at which the source fits inside the destination, and the axis that it fills.</summary>
    public static Rect CalculateFitXYResizeRect(int srcWidth, int srcHeight, int destWidth, int destHeight, out FITMODE mode)
    {
        mode = IsWider(srcWidth, srcHeight, destWidth, destHeight) ? FITMODE.FIT_X : FITMODE.FIT_Y;
        return mode == FITMODE.FIT_X
            ? new Rect(0, 0, destWidth, destWidth * srcHeight / srcWidth / 2 * 2)
            : new Rect(0, 0, destHeight * srcWidth / srcHeight / 2 * 2, destHeight);
    }

    /// <summary>The crop as fractions. Its width and height hold the right and the bottom edge.</summary>
    public static Rect CalculateEncodeRect(int width, int height, int encodeWidth, int encodeHeight)
    {
        if (IsWider(width, height, encodeWidth, encodeHeight))
        {
            float coverWidth = encodeHeight * width / height;
            float left = Math.Abs((encodeWidth - coverWidth) / (2 * coverWidth));
            return new Rect(left, 0, encodeWidth / coverWidth + left, 1);
        }

        float coverHeight = (float)encodeWidth / width * height;
        float top = Math.Abs((encodeHeight - coverHeight) / (2 * coverHeight));
        return new Rect(0, top, 1, encodeHeight / coverHeight + top);
    }

    /// <summary>The centred texture window with which a picture fills a widget. A hidden widget has no size, and gets the whole.</summary>
    public static Rect FillingWindow(Vector2 widget, int pictureWidth, int pictureHeight)
    {
        if (widget.X <= 0 || widget.Y <= 0)
        {
            return new Rect(0, 0, 1, 1);
        }

        float ratio = (float)pictureWidth / pictureHeight / (widget.X / widget.Y);
        return ratio < 1 ? new Rect(0, (1 - ratio) / 2, 1, ratio) : new Rect((1 - 1 / ratio) / 2, 0, 1 / ratio, 1);
    }

    /// <summary>Sets a widget upright, gives its scale the signs of <paramref name="flips"/>, and fills it with a picture.</summary>
    internal static void Fill(RawImage widget, int pictureWidth, int pictureHeight, Vector2 flips)
    {
        Vector3 scale = widget.Transform.LocalScale;
        widget.Transform.LocalScale = new Vector3(Math.Abs(scale.X) * flips.X, Math.Abs(scale.Y) * flips.Y, scale.Z);
        widget.Transform.LocalRotation = Quaternion.Identity;
        widget.UvRect = FillingWindow(widget.Rect.Size, pictureWidth, pictureHeight);
    }

    private static bool IsWider(int width, int height, int thanWidth, int thanHeight) => height * thanWidth < width * thanHeight;
}
