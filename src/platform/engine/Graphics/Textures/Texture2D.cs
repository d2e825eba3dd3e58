namespace Velto.Engine;

/// <summary>A picture in main memory. Changed pixels reach the screen after <see cref="Apply"/>. It can be made on any thread.</summary>
public class Texture2D : Texture
{
    private byte[] _data = [];

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.Rgba32, bool mipmaps = false)
    {
        Format = format;
        Mipmaps = mipmaps;
        Resize(width, height);
    }

    private Texture2D(DecodedImage image) => Adopt(image);

    public TextureFormat Format { get; private set; }

    /// <summary>Whether it is drawn from smaller copies when far away. Worth it for models, wasted on video.</summary>
    public bool Mipmaps { get; set; }

    /// <summary>The pixels themselves in <see cref="Format"/>, without padding, bottom row first. Empty once destroyed.</summary>
    public byte[] Data => _data;

    public static Texture2D Solid(Color color, int width = 1, int height = 1)
    {
        var texture = new Texture2D(width, height);
        texture.Fill(color);
        return texture;
    }

    /// <summary>The picture in a PNG or JPEG file's bytes, or null when they hold none.</summary>
    public static Texture2D? Decode(ReadOnlySpan<byte> file, bool mipmaps = false) =>
        ImageCodec.Decode(file) is { } image ? new Texture2D(image) { Mipmaps = mipmaps } : null;

    /// <summary>Takes on the size and pixels of a PNG or JPEG file. Changes nothing when the bytes hold no picture.</summary>
    public bool LoadImage(ReadOnlySpan<byte> file)
    {
        if (ImageCodec.Decode(file) is not { } image)
        {
            return false;
        }

        Adopt(image);
        return true;
    }

    public byte[] EncodePng() => ImageCodec.EncodePng(ToRgba(), Width, Height);

    public byte[] EncodeJpeg(int quality = 90) => ImageCodec.EncodeJpeg(ToRgba(), Width, Height, quality);

    /// <summary>Changes the size; all pixels become zero.</summary>
    public void Resize(int width, int height)
    {
        SetSize(width, height);
        _data = new byte[width * height * Format.BytesPerPixel()];
        Changed();
    }

    /// <summary>Replaces all pixels by the first bytes of <paramref name="data"/>, which are in this texture's format.</summary>
    public void SetData(ReadOnlySpan<byte> data) => data[.._data.Length].CopyTo(_data);

    public void Apply() => Changed();

    /// <summary>Coordinates outside the picture follow the wrap modes.</summary>
    public Color GetPixel(int x, int y) => Color.FromVector(Texel(Wrapped(x, Width, WrapU), Wrapped(y, Height, WrapV)));

    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"({x}, {y}) lies outside a texture of {Width} x {Height}.");
        }

        Format.Write(PixelBytes(x, y), color.ToVector());
    }

    public Color[] GetPixels()
    {
        var colors = new Color[Width * Height];
        for (int i = 0; i < colors.Length; i++)
        {
            colors[i] = Color.FromVector(Texel(i % Width, i / Width));
        }

        return colors;
    }

    public void SetPixels(ReadOnlySpan<Color> colors)
    {
        for (int i = 0; i < Width * Height; i++)
        {
            SetPixel(i % Width, i / Width, colors[i]);
        }
    }

    public void Fill(Color color)
    {
        SetPixel(0, 0, color);
        for (int filled = Format.BytesPerPixel(); filled < _data.Length; filled *= 2)
        {
            Array.Copy(_data, 0, _data, filled, Math.Min(filled, _data.Length - filled));
        }
    }

    /// <summary>Bilinear read as a shader does it: the middle of pixel x lies at u = (x + 0.5) / width.</summary>
    public Color Sample(float u, float v) => Interpolate(u * Width - 0.5f, v * Height - 0.5f, WrapU, WrapV);

    /// <summary>Bilinear read for resampling loops: u = x / width gives pixel x exactly, and the edges never bleed round.</summary>
    public Color GetPixelBilinear(float u, float v) => Interpolate(u * Width, v * Height, TextureWrap.Clamp, TextureWrap.Clamp);

    /// <summary>The pixels as RGBA bytes: <see cref="Data"/> itself when that is their format already.</summary>
    public byte[] ToRgba() => Format == TextureFormat.Rgba32 ? _data : Copy(TextureFormat.Rgba32)._data;

    public Texture2D Copy() => Copy(Format);

    public Texture2D Copy(TextureFormat format)
    {
        var copy = new Texture2D(Width, Height, format, Mipmaps) { Name = Name, WrapU = WrapU, WrapV = WrapV, Filter = Filter };
        if (format == Format)
        {
            copy.SetData(_data);
            return copy;
        }

        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                format.Write(copy.PixelBytes(x, y), Texel(x, y));
            }
        }

        return copy;
    }

    protected override void OnDestroy() => _data = [];

    private static int Wrapped(int index, int size, TextureWrap wrap)
    {
        if ((uint)index < size || wrap == TextureWrap.Clamp)
        {
            return Math.Clamp(index, 0, size - 1);
        }

        int period = wrap == TextureWrap.Mirror ? 2 * size : size;
        int phase = (index % period + period) % period;
        return phase < size ? phase : period - 1 - phase;
    }

    private void Adopt(DecodedImage image)
    {
        SetSize(image.Width, image.Height);
        Format = TextureFormat.Rgba32;
        _data = image.Rgba;
        Changed();
    }

    private Color Interpolate(float x, float y, TextureWrap wrapU, TextureWrap wrapV)
    {
        int column = (int)MathF.Floor(x), row = (int)MathF.Floor(y);
        int left = Wrapped(column, Width, wrapU), right = Wrapped(column + 1, Width, wrapU);
        int bottom = Wrapped(row, Height, wrapV), top = Wrapped(row + 1, Height, wrapV);
        Vector4 below = Vector4.Lerp(Texel(left, bottom), Texel(right, bottom), x - column);
        Vector4 above = Vector4.Lerp(Texel(left, top), Texel(right, top), x - column);
        return Color.FromVector(Vector4.Lerp(below, above, y - row));
    }

    private Vector4 Texel(int x, int y) => Format.Read(PixelBytes(x, y));

    private Span<byte> PixelBytes(int x, int y)
    {
        int size = Format.BytesPerPixel();
        return _data.AsSpan((y * Width + x) * size, size);
    }
}
