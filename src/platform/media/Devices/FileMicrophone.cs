namespace Velto.Media;

/// <summary>A microphone that hears the sound of a file, looped.</summary>
public sealed class FileMicrophone(string file, string name, TimeProvider clock) : MicrophoneDevice(name)
{
    public override IMicrophoneFeed? Open(int sampleRate, int channels) =>
        File.Exists(file) ? new Feed(new SoundReader(file, sampleRate, channels, loops: true), sampleRate, channels, clock) : null;

    private sealed class Feed(SoundReader reader, int sampleRate, int channels, TimeProvider clock) : IMicrophoneFeed
    {
        private readonly long _started = clock.GetTimestamp();
        private long _framesRead;
        private bool _hasFailed;

        public int Read(Span<short> samples)
        {
            long due = (long)(clock.GetElapsedTime(_started).TotalSeconds * sampleRate);
            int frames = (int)Math.Min(due - _framesRead, samples.Length / channels);
            _framesRead += frames;
            try
            {
                return _hasFailed ? 0 : reader.Read(samples[..(frames * channels)]);
            }
            catch (IOException failure)
            {
                _hasFailed = true;
                Log.Warning(failure.Message);
                return 0;
            }
        }

        public void Dispose() => reader.Dispose();
    }
}
