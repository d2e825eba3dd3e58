namespace Velto.Content.Items;

/// <summary>The sounds of a gift's hit, quiet enough for a whole burst to overlap without clipping.</summary>
internal static class GiftSounds
{
    private const int SampleRate = 22050;
    private const float Loudness = 0.3f;

    /// <summary>A hollow knock whose pitch falls from 660 to 220 Hz.</summary>
    public static AudioClip Bonk() => Render(0.25f, t => Struck(220 * t + 440 * (1 - MathF.Exp(-30 * t)) / 30, t, decay: 18));

    /// <summary>Two bell notes, a fifth apart.</summary>
    public static AudioClip Chime() => Render(0.45f, t => 0.6f * (Struck(1047 * t, t, decay: 14) + Struck(1568 * t, t - 0.07f, decay: 12)));

    /// <summary>A tone with its octave, so many cycles on and so long after it was struck. It swells for 2 ms, or it would click.</summary>
    private static float Struck(float cycles, float seconds, float decay) =>
        (0.8f * float.SinPi(2 * cycles) + 0.2f * float.SinPi(4 * cycles)) * Maths.Clamp01(seconds / 0.002f) * MathF.Exp(-decay * seconds);

    private static AudioClip Render(float seconds, Func<float, float> wave) => new(
        [.. Enumerable.Range(0, (int)(seconds * SampleRate)).Select(i => (short)(wave((float)i / SampleRate) * Loudness * short.MaxValue))],
        SampleRate);
}
