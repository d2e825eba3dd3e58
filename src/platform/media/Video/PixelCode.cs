namespace Velto.Media;

/// <summary>The media library's own codes for pixel layouts.</summary>
public enum PixelCode
{
    Rgba = 1,
    I420 = 2,
    Nv21 = 3,
    Bgr = 4,
    Nv12 = 5,
}
