/*
 * Opens a file as a microphone whose feeds follow the clock: each read works out how many frames
 * have come due since the feed was opened, and asks the decoder for no more than those. Once
 * decoding fails, a feed returns no samples, and the microphone gives its notice once for all its
 * feeds.
 */
namespace Velto.Media;

/// <summary>A microphone that hears the sound of a file, looped.</summary>
public sealed class FileMicrophone(string file, string name, TimeProvider clock) : MicrophoneDevice(name)
{
    private int _hasToldFailure;

    public override IMicrophoneFeed? Open(int sampleRate, int channels) =>
        File.Exists(file) ? new Feed(this, new SoundReader(file, sampleRate, channels, loops: true), sampleRate, channels, clock) : null;

    /// <summary>Once, however often the engine opens it again: the stream goes on, silent.</summary>
    private void TellFailure(IOException failure)
    {
        Log.Warning(failure.Message);
        // Exchange returns the old value, so only the first caller sees 0, even if two feeds fail
        // at the same time.
        if (Interlocked.Exchange(ref _hasToldFailure, 1) == 0)
        {
            string reason = (failure as UnplayableFileException)?.Reason ?? failure.Message;
            Log.Notice($"The microphone \"{Name}\" is a file without sound that can be played ({reason}), "
                + "so the stream's sound is silence.");
        }
    }

    private sealed class Feed(FileMicrophone microphone, SoundReader reader, int sampleRate, int channels, TimeProvider clock)
        : IMicrophoneFeed
    {
        private readonly long _started = clock.GetTimestamp();
        private long _framesRead;
        private bool _hasFailed;

        public int Read(Span<short> samples)
        {
            long due = (long)(clock.GetElapsedTime(_started).TotalSeconds * sampleRate);
            // Frames that do not fit stay due. At 48000 a second, 480 are due after 10 ms; a
            // stereo span of 600 samples takes 300 and leaves 180 for the next read.
            int frames = (int)Math.Min(due - _framesRead, samples.Length / channels);
            _framesRead += frames;
            try
            {
                return _hasFailed ? 0 : reader.Read(samples[..(frames * channels)]);
            }
            catch (IOException failure)
            {
                _hasFailed = true;
                microphone.TellFailure(failure);
                return 0;
            }
        }

        public void Dispose() => reader.Dispose();
    }
}
