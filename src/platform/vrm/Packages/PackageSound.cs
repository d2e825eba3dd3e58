/*
 * Passes an audio source's volume, sample rate and 16-bit samples through the fields, and makes a
 * clip from them only when reading; empty samples leave the source's clip as it is.
 */
using System.Buffers.Text;
using System.Runtime.InteropServices;

namespace Velto.Vrm;

/// <summary>Keeps an audio source in a package, with its samples as Base64: a package names no other file.</summary>
internal static class PackageSound
{
    private const int LowestRate = 8000, HighestRate = 96000;

    public static void Exchange(AudioSource source, ComponentFields fields)
    {
        source.Volume = fields.Value("volume", source.Volume);
        int rate = fields.Value("sampleRate", source.Clip?.SampleRate ?? 0);
        string samples = fields.Value("samples", Convert.ToBase64String(MemoryMarshal.AsBytes<short>(source.Clip?.Samples)));
        if (fields.IsReading && samples.Length > 0)
        {
            // Both checks come before decoding, so malformed text ends in a ModelFormatException,
            // not a FormatException.
            source.Clip = rate is >= LowestRate and <= HighestRate && Base64.IsValid(samples)
                ? new AudioClip([.. MemoryMarshal.Cast<byte, short>(Convert.FromBase64String(samples))], rate)
                : throw new ModelFormatException("A sound in the package is damaged.");
        }
    }
}
