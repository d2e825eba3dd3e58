namespace Velto.Engine;

/// <summary>A picture that cameras and blits draw into. It lives on the graphics device, or in main memory when there is none.</summary>
public sealed class RenderTexture : Texture
{
    private Texture2D? _fallback;

    public RenderTexture(int width, int height)
    {
        SetSize(width, height);
        Wrap = TextureWrap.Clamp;
        Publish();
    }

    public int ByteCount => Width * Height * 4;

    internal Texture2D Fallback => _fallback ??= new Texture2D(Width, Height);

    /// <summary>Waits for the drawing and copies the picture out as RGBA bytes, bottom row first.</summary>
    public void ReadPixels(Span<byte> destination)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        if (Graphics.Device is { } device)
        {
            device.ReadPixels(this, destination[..ByteCount]);
        }
        else
        {
            Fallback.Data.CopyTo(destination);
        }
    }

    /// <summary>
    /// Like <see cref="ReadPixels"/> without the wait: the picture as it is now arrives within a frame or two, in the order asked for.
    /// <paramref name="done"/> runs on the main thread, with false when the texture was destroyed first.
    /// </summary>
    public void ReadPixelsLater(byte[] destination, Action<bool> done)
    {
        ObjectDisposedException.ThrowIf(!IsAlive, this);
        ArgumentOutOfRangeException.ThrowIfLessThan(destination.Length, ByteCount);
        if (Graphics.Device is { } device)
        {
            device.ReadPixelsLater(this, destination, done);
        }
        else
        {
            ReadPixels(destination);
            done(true);
        }
    }

    public Texture2D ToTexture2D()
    {
        var copy = new Texture2D(Width, Height) { Wrap = TextureWrap.Clamp };
        ReadPixels(copy.Data);
        return copy;
    }

    /// <summary>The number of the frame in which a camera last drew into it, or -1.</summary>
    public int DrawnInFrame { get; private set; } = -1;

    internal void MarkDrawn()
    {
        DrawnInFrame = Time.FrameCount;
        Changed();
    }

    protected override void OnDestroy() => _fallback = null;
}
