using Velto.Media;

namespace XJ.RTC.Video;

/// <summary>The newest frame of a stream, stored on any thread and shown in a widget on the main thread, never half copied.</summary>
internal sealed class StreamPicture
{
    private readonly Lock _lock = new();
    private byte[]? _pixels;
    private Shape _shape;

    private Shape _shownShape;
    private Texture2D[] _textures = [];
    private RawImage? _widget;
    private Material? _widgetsOwnMaterial;

    /// <summary>False when the frame is shorter than its size says; it is dropped.</summary>
    public bool Store(ReadOnlySpan<byte> frame, int width, int height, PixelCode code)
    {
        var shape = new Shape(width, height, code);
        int length = width is < 2 or > Texture.MaxSide || height is < 2 or > Texture.MaxSide ? 0 : shape.Planes.Sum(plane => plane.Length);
        if (length == 0 || frame.Length < length)
        {
            return false;
        }

        lock (_lock)
        {
            (_pixels, _shape) = (FrameBuffers.Copy(frame[..length], _pixels), shape);
            for (int i = 0; code == PixelCode.Bgr && i < length; i += 3)
            {
                (_pixels[i], _pixels[i + 2]) = (_pixels[i + 2], _pixels[i]);
            }
        }

        return true;
    }

    /// <param name="fit">Lays the widget out for a picture of that size; called at first and whenever the size changes.</param>
    /// <param name="use">Gets the frame that was shown, which does not change during the call.</param>
    public void ShowIn(RawImage widget, Action<RawImage, int, int> fit, Action<byte[], int, int, PixelCode>? use = null)
    {
        lock (_lock)
        {
            if (_pixels is null)
            {
                return;
            }

            if (widget != _widget || _shape != _shownShape)
            {
                Attach(widget);
                fit(widget, _shape.Width, _shape.Height);
            }

            int offset = 0;
            foreach (Texture2D texture in _textures)
            {
                texture.SetData(_pixels.AsSpan(offset));
                texture.Apply();
                offset += texture.Data.Length;
            }

            use?.Invoke(_pixels, _shape.Width, _shape.Height, _shape.Code);
        }
    }

    /// <summary>Gives the widget its own material back and destroys the textures.</summary>
    public void Release()
    {
        _widget?.Material = _widgetsOwnMaterial;
        _widget?.Texture = null;
        Array.ForEach(_textures, texture => texture.Destroy());
        (_widget, _textures) = (null, []);
    }

    private void Attach(RawImage widget)
    {
        Release();
        (_widget, _widgetsOwnMaterial, _shownShape) = (widget, widget.Material, _shape);
        Plane[] planes = _shape.Planes;
        _textures = [.. planes.Select(plane => new Texture2D(plane.Width, plane.Height, plane.Format) { Wrap = TextureWrap.Clamp })];
        widget.Texture = _textures[0];
        if (planes.Length > 1)
        {
            widget.Material = new Material(_shape.Code == PixelCode.I420 ? Shader.PlanarVideo : Shader.BiplanarVideo);
            foreach ((Plane plane, Texture2D texture) in planes.Zip(_textures))
            {
                widget.Material.SetTexture(plane.Slot, texture);
            }
        }
    }

    private readonly record struct Plane(string Slot, int Width, int Height, TextureFormat Format)
    {
        public int Length => Width * Height * Format.BytesPerPixel();
    }

    private readonly record struct Shape(int Width, int Height, PixelCode Code)
    {
        public Plane[] Planes => Code switch
        {
            PixelCode.I420 => [Main(TextureFormat.R8), Half("_UTex", TextureFormat.R8), Half("_VTex", TextureFormat.R8)],
            PixelCode.Nv12 => [Main(TextureFormat.R8), Half("_UVTex", TextureFormat.Rg16)],
            PixelCode.Bgr => [Main(TextureFormat.Rgb24)],
            _ => [Main(TextureFormat.Rgba32)],
        };

        private Plane Main(TextureFormat format) => new("_MainTex", Width, Height, format);

        private Plane Half(string slot, TextureFormat format) => new(slot, Width / 2, Height / 2, format);
    }
}
