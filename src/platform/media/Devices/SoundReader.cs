using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>Decodes the sound of a file into 16-bit samples, channels interleaved, as fast as it is asked.</summary>
public sealed class SoundReader(string file, int sampleRate, int channels, bool loops = false) : IDisposable
{
    private readonly FileDecoder _decoder = new(file, loops, "-map", "0:a:0", "-ar", $"{sampleRate}", "-ac", $"{channels}", "-f", "s16le");

    /// <summary>Waits until the span is full or the sound is over, and returns the number of samples.</summary>
    /// <exception cref="UnplayableFileException">The file is missing, or holds no sound that can be decoded.</exception>
    public int Read(Span<short> samples)
    {
        Span<byte> bytes = MemoryMarshal.AsBytes(samples);
        int count = _decoder.Output.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false) / sizeof(short);
        return count == 0 && samples.Length > 0 && _decoder.Failure() is { } reason
            ? throw new UnplayableFileException("sound", reason)
            : count;
    }

    public void Dispose() => _decoder.Dispose();
}
