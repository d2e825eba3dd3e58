using System.Drawing;

namespace Velto.Media;

/// <summary>The record that travels beside a pushed frame: where its pixels are and how to set them upright.</summary>
public readonly record struct FrameHeader
{
    private const int TextureBuffer = 3;
    private const int Texture2DFormat = 10;
    private const int BgraFormat = 2;
    private const float CropScale = 10000;

    public bool IsTexture { get; init; }

    public bool IsBgra { get; init; }

    /// <summary>Pixels per row; 0 means the width.</summary>
    public int Stride { get; init; }

    /// <summary>The size before the rotation.</summary>
    public int Width { get; init; }

    public int Height { get; init; }

    /// <summary>Degrees clockwise.</summary>
    public int Rotation { get; init; }

    public int TextureId { get; init; }

    /// <summary>Capture time in Unix ms.</summary>
    public long Timestamp { get; init; }

    /// <summary>Left and right are swapped after the rotation.</summary>
    public bool Mirror { get; init; }

    /// <summary>The part of the source to keep, in fractions from its top left corner. Empty keeps all.</summary>
    public RectangleF Crop { get; init; }

    /// <summary>The size after the rotation.</summary>
    public Size UprightSize => Rotation % 180 == 0 ? new Size(Width, Height) : new Size(Height, Width);

    /// <summary>The same frame with top and bottom swapped at the end, as half a turn and a mirror do together.</summary>
    public FrameHeader UpsideDown() => this with { Rotation = (Rotation + 180) % 360, Mirror = !Mirror };

    public static FrameHeader Plain(int width, int height) => new() { Width = width, Height = height };

    /// <summary>Null when the bytes are not a header.</summary>
    public static FrameHeader? Parse(ReadOnlySpan<byte> bytes)
    {
        try
        {
            return Read(new RecordReader(bytes));
        }
        catch (FormatException)
        {
            return null;
        }
    }

    private static FrameHeader Read(RecordReader reader)
    {
        (int type, int format) = (reader.Int(), reader.Int());
        (int stride, int width, int height, int rotation) = (reader.Int(), reader.Int(), reader.Int(), reader.Int());
        (_, int textureId, long timestamp) = (reader.Int(), reader.Int(), reader.Long());
        _ = reader.Int(); // The metadata's stated size; its block has a length of its own.
        reader.Skip(reader.Int());
        int mirror = reader.Int();
        (float left, float right, float top, float bottom) =
            (Edge(reader.Int()), Edge(reader.Int()), Edge(reader.Int()), Edge(reader.Int()));
        return new FrameHeader
        {
            // The push of the rendered picture marks its texture by the format alone.
            IsTexture = type == TextureBuffer || format == Texture2DFormat,
            IsBgra = format == BgraFormat,
            Stride = stride,
            Width = width,
            Height = height,
            Rotation = rotation,
            TextureId = textureId,
            Timestamp = timestamp,
            Mirror = mirror is 1 or 2,
            Crop = right > left && bottom > top ? RectangleF.FromLTRB(left, top, right, bottom) : RectangleF.Empty,
        };
    }

    private static float Edge(int scaled) => Math.Clamp(scaled / CropScale, 0, 1);
}
