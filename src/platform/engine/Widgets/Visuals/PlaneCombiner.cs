namespace Velto.Engine;

/// <summary>Turns the planes of a video material into one colour picture, again only when they have changed.</summary>
internal sealed class PlaneCombiner
{
    private Texture2D? _picture;
    private (Texture2D? Luma, int Version) _combined;

    /// <summary>Null for a material that holds no video, or whose planes do not fit each other.</summary>
    public Texture2D? Combine(Material material)
    {
        bool interleaved = material.Shader == Shader.BiplanarVideo;
        if (material.MainTexture is not Texture2D { IsAlive: true, Width: >= 2, Height: >= 2 } luma
            || material.GetTexture(interleaved ? "_UVTex" : "_UTex") is not Texture2D u
            || material.GetTexture(interleaved ? "_UVTex" : "_VTex") is not Texture2D v
            || Math.Min(u.Data.Length, v.Data.Length) < luma.Width / 2 * (luma.Height / 2) * (interleaved ? 2 : 1))
        {
            return null;
        }

        if (_picture is null || (_picture.Width, _picture.Height) != (luma.Width, luma.Height))
        {
            _picture = new Texture2D(luma.Width, luma.Height) { Wrap = TextureWrap.Clamp };
        }

        if (_combined != (luma, luma.Version))
        {
            _combined = (luma, luma.Version);
            Yuv.ToRgba(luma.Data, u.Data, v.Data.AsSpan(interleaved ? 1 : 0), interleaved ? 2 : 1, luma.Width, luma.Height, _picture.Data);
            _picture.Apply();
        }

        return _picture;
    }
}
