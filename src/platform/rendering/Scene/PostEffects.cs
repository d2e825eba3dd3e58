/*
 * Reads the post-processing settings from the world's volumes and applies them to a finished
 * picture. Find returns null when there is nothing to do, which lets the caller draw without an
 * intermediate buffer. Apply first builds the glow, if bloom is on, and then combines picture,
 * glow and lookup table in a single pass onto the target.
 */
namespace Velto.Rendering;

/// <summary>The post-processing that the enabled volume asks for, and the passes that do it.</summary>
internal sealed record PostEffects(Texture2D? Lut, float LutIntensity, float BloomIntensity, float BloomThreshold)
{
    private const int BloomLevels = 5;

    // The first level's height. It is fixed so that the glow is as wide in the window as in the stream.
    private const int BloomHeight = 256;

    public bool HasBloom => BloomIntensity > 0;

    /// <summary>Null when nothing would change the picture.</summary>
    public static PostEffects? Find(RenderSettings settings)
    {
        // Volumes are not mixed: the last running one whose settings are active decides alone.
        Prettim? asked = World.Current.Components<Volume>()
            .Where(volume => volume.IsRunning)
            .Select(volume => volume.Profile.Get<Prettim>())
            .LastOrDefault(each => each?.Active == true);
        if (asked is null || !settings.PostProcessing.Active)
        {
            return null;
        }

        Texture2D? lut = asked.lut.Or(false) ? asked.lutTexture.Or(null) : null;
        // The table must be a strip of square slices, as many as it is high, such as 1024 by 32.
        // One of another shape is dropped, and bloom can still apply.
        var effects = new PostEffects(
            lut is { IsAlive: true, Height: > 1 } && lut.Width == lut.Height * lut.Height ? lut : null,
            Math.Clamp(asked.lutIntensity.Or(1), 0, 1),
            asked.bloomIntensity.Or(0),
            asked.bloomThreshold.Or(0.75f));
        return effects.HasBloom || effects is { Lut: not null, LutIntensity: > 0 } ? effects : null;
    }

    public void Apply(GpuResources gpu, FrameBuffer picture, Viewport target)
    {
        FrameBuffer? glow = HasBloom ? Glow(gpu, picture) : null;
        // Glow leaves its own buffer bound, so the target is bound only now.
        target.Bind(gpu.Gl);
        GlProgram program = gpu.UseFlat("Grade.frag", (HasBloom ? "BLOOM " : "") + (Lut is null ? "" : "LUT"));
        program.SetTexture("picture", 0, picture.Texture);
        program.SetTexture("bloom", 1, glow?.Texture ?? 0);
        program.SetTexture("lut", 2, Lut is null ? 0 : gpu.NameOf(Lut));
        // The glow is a sum of all the levels, so dividing by their number keeps its strength
        // independent of it.
        program.Set("bloomIntensity", BloomIntensity / BloomLevels);
        program.Set("lutIntensity", LutIntensity);
        gpu.DrawQuad(program, Graphics.Whole, Graphics.Whole, Blending.None);
    }

    /// <summary>Halves the bright parts again and again, then adds each level back onto the next larger one.</summary>
    private FrameBuffer Glow(GpuResources gpu, FrameBuffer picture)
    {
        var levels = new FrameBuffer[BloomLevels];
        for (int i = 0; i < BloomLevels; i++)
        {
            // Heights run 256, 128, 64, 32, 16. At an aspect of 2 the widths are twice that, and a
            // very narrow picture still gets one pixel.
            int height = BloomHeight >> i, width = Math.Max(1, (int)(height * picture.Viewport.Aspect));
            levels[i] = gpu.Buffers.Get("bloom", new FrameBufferShape(width, height, Hdr: true));
            Blur(gpu, i == 0 ? picture : levels[i - 1], levels[i], i == 0 ? "BRIGHT_PARTS" : "", Blending.None);
        }

        // Goes from the smallest up, so each level already holds the sum of those below it when it
        // is added on.
        for (int i = BloomLevels - 1; i > 0; i--)
        {
            Blur(gpu, levels[i], levels[i - 1], "", Blending.Additive);
        }

        return levels[0];
    }

    private void Blur(GpuResources gpu, FrameBuffer from, FrameBuffer to, string defines, Blending blending)
    {
        to.Viewport.Bind(gpu.Gl);
        GlProgram program = gpu.UseFlat("Bloom.frag", defines);
        // Half a pixel of the coarser buffer in each direction: from 128 to 256 high, y is 0.5 /
        // 128.
        float x = 0.5f / Math.Min(from.Viewport.Width, to.Viewport.Width), y = 0.5f / Math.Min(from.Viewport.Height, to.Viewport.Height);
        program.SetTexture("picture", 0, from.Texture);
        program.Set("reach", new Vector4(x, y, x, -y));
        program.Set("threshold", BloomThreshold);
        gpu.DrawQuad(program, Graphics.Whole, Graphics.Whole, blending);
    }
}
