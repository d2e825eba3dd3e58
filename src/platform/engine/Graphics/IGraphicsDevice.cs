namespace Velto.Engine;

/// <summary>What the engine asks of whoever really draws. Pixels are RGBA bytes, bottom row first.</summary>
public interface IGraphicsDevice
{
    void Render(Camera camera, RenderTexture target);

    /// <summary>Fills the target with the part of the source that <paramref name="sourceUv"/> covers.</summary>
    void Blit(Texture source, RenderTexture target, Rect sourceUv);

    void ReadPixels(RenderTexture source, Span<byte> destination);

    /// <summary>Reads what the source holds now without waiting for the drawing; tells on the main thread whether that worked.</summary>
    void ReadPixelsLater(RenderTexture source, byte[] destination, Action<bool> done);
}
