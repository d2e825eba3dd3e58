/*
 * Owns one GL texture and brings it up to date with the asset given to Update. Pixels are sent
 * when the asset's version or mipmap setting changes, while wrap and filter settings are compared
 * and applied separately. The last uploaded shape is remembered, so new pixels of the same shape
 * can go into the existing storage.
 */
using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>The device's copy of a <see cref="Texture2D"/>.</summary>
internal sealed class GpuTexture(GL gl) : IDisposable
{
    private int _version = -1;
    private (int Width, int Height, TextureFormat Format, bool Mipmaps) _storage;
    private Sampling? _sampling;

    public uint Name { get; } = gl.GenTexture();

    public void Update(Texture2D texture)
    {
        // Mipmaps are compared as well, so switching them on builds the levels even if the pixels
        // kept their version.
        if (_version != texture.Version || _storage.Mipmaps != texture.Mipmaps)
        {
            _version = texture.Version;
            Upload(texture);
        }

        Sampling.Of(texture).ApplyIfChanged(gl, Name, ref _sampling);
    }

    public void Dispose() => gl.DeleteTexture(Name);

    private unsafe void Upload(Texture2D texture)
    {
        (InternalFormat stored, PixelFormat channels, PixelType type) = texture.Format switch
        {
            TextureFormat.Rgb24 => (InternalFormat.Rgb8, PixelFormat.Rgb, PixelType.UnsignedByte),
            TextureFormat.Rgb565 => (InternalFormat.Rgb8, PixelFormat.Rgb, PixelType.UnsignedShort565),
            TextureFormat.Rg16 => (InternalFormat.RG8, PixelFormat.RG, PixelType.UnsignedByte),
            TextureFormat.R8 => (InternalFormat.R8, PixelFormat.Red, PixelType.UnsignedByte),
            _ => (InternalFormat.Rgba8, PixelFormat.Rgba, PixelType.UnsignedByte),
        };
        (uint width, uint height) = ((uint)texture.Width, (uint)texture.Height);
        gl.BindForEditing(Name);
        // Rows are packed without padding. At GL's default alignment of 4, an Rgb24 row 5 pixels
        // wide would be read as 16 bytes instead of 15, skewing the picture.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        fixed (byte* pixels = texture.Data)
        {
            if (_storage == (texture.Width, texture.Height, texture.Format, texture.Mipmaps))
            {
                // An unchanged shape overwrites the pixels in place and spares a new allocation.
                gl.TexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, width, height, channels, type, pixels);
            }
            else
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, stored, width, height, 0, channels, type, pixels);
            }
        }

        _storage = (texture.Width, texture.Height, texture.Format, texture.Mipmaps);
        // The smaller levels are derived from level 0, so they are rebuilt after each upload.
        if (texture.Mipmaps)
        {
            gl.GenerateMipmap(TextureTarget.Texture2D);
        }
    }
}
