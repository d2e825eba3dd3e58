using Silk.NET.OpenGL;

namespace Velto.Rendering;

/// <summary>Short forms for GL state that is set all the time.</summary>
internal static class GlExtensions
{
    /// <summary>Binds on a unit that no shader reads, so that an upload in the middle of setting up a draw disturbs nothing.</summary>
    public static void BindForEditing(this GL gl, uint texture, TextureTarget target = TextureTarget.Texture2D)
    {
        gl.ActiveTexture(TextureUnit.Texture15);
        gl.BindTexture(target, texture);
    }

    public static void Switch(this GL gl, EnableCap capability, bool on)
    {
        if (on)
        {
            gl.Enable(capability);
        }
        else
        {
            gl.Disable(capability);
        }
    }

    /// <summary>The target's alpha always ends up as the share of what lies behind that is hidden.</summary>
    public static void Blend(this GL gl, Blending blending)
    {
        gl.Switch(EnableCap.Blend, blending != Blending.None);
        BlendingFactor hides = blending.Destination == BlendFactor.One ? BlendingFactor.Zero : BlendingFactor.One;
        gl.BlendFuncSeparate(ToGl(blending.Source), ToGl(blending.Destination), hides, ToGl(blending.Destination));
    }

    private static BlendingFactor ToGl(BlendFactor factor) => factor switch
    {
        BlendFactor.Zero => BlendingFactor.Zero,
        BlendFactor.SourceAlpha => BlendingFactor.SrcAlpha,
        BlendFactor.OneMinusSourceAlpha => BlendingFactor.OneMinusSrcAlpha,
        _ => BlendingFactor.One,
    };
}
