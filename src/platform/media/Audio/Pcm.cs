using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>Sound inside the engine: 48 kHz, 16 bits, one channel, in blocks of 10 ms.</summary>
internal static class Pcm
{
    public const int SampleRate = 48000;
    public const int BlockMs = 10;
    public const int BlockSamples = SampleRate / 1000 * BlockMs;

    public static byte[] NewBlock() => new byte[BlockSamples * sizeof(short)];

    public static Span<short> Samples(byte[] block) => MemoryMarshal.Cast<byte, short>(block.AsSpan());

    /// <summary>Too loud a sum is clipped, since wrapping round would crackle.</summary>
    public static void Add(Span<short> mix, ReadOnlySpan<short> sound, float gain)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            mix[i] = (short)Math.Clamp(mix[i] + sound[i] * gain, short.MinValue, short.MaxValue);
        }
    }
}
