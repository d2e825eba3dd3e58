using Silk.NET.OpenGL;
using Texture = Velto.Engine.Texture;

namespace Velto.Rendering;

/// <summary>How a texture is read between and beyond its pixels.</summary>
internal readonly record struct Sampling(TextureWrap WrapU, TextureWrap WrapV, TextureFilter Filter, bool Mipmaps)
{
    public static Sampling Of(Texture texture) => new(texture.WrapU, texture.WrapV, texture.Filter, texture is Texture2D { Mipmaps: true });

    public void ApplyIfChanged(GL gl, uint texture, ref Sampling? applied)
    {
        if (applied == this)
        {
            return;
        }

        applied = this;
        GLEnum magnify = Filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear;
        gl.BindForEditing(texture);
        Set(gl, TextureParameterName.TextureWrapS, ToGl(WrapU));
        Set(gl, TextureParameterName.TextureWrapT, ToGl(WrapV));
        Set(gl, TextureParameterName.TextureMagFilter, magnify);

        // Blending two levels would double the dearest step of a software GL. The bias keeps faces crisp with one.
        Set(gl, TextureParameterName.TextureMinFilter, Mipmaps ? GLEnum.LinearMipmapNearest : magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureLodBias, Mipmaps ? -0.5f : 0);
    }

    private static void Set(GL gl, TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);

    private static GLEnum ToGl(TextureWrap wrap) => wrap switch
    {
        TextureWrap.Clamp => GLEnum.ClampToEdge,
        TextureWrap.Mirror => GLEnum.MirroredRepeat,
        _ => GLEnum.Repeat,
    };
}
