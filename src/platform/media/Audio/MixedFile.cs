namespace Velto.Media;

/// <summary>A sound file that is played to the local user and, unless it is for them alone, mixed into the captured sound.</summary>
internal sealed class MixedFile(SoundDevices devices)
{
    private readonly Loudspeaker _speaker = new(devices);
    private readonly short[] _block = new short[Pcm.BlockSamples];
    private SoundReader? _reader;
    private string _path = "";
    private bool _localOnly;
    private bool _paused;

    /// <summary>Below 0 never runs out.</summary>
    private int _repeatsLeft;

    public bool IsPlaying => _reader is not null && !_paused;

    /// <param name="cycles">How often to play it; below 0 is for ever.</param>
    public void Start(string path, bool localOnly, int cycles, int startMs)
    {
        (_path, _localOnly, _repeatsLeft, _paused) = (path, localOnly, cycles < 0 ? -1 : Math.Max(0, cycles - 1), false);
        OpenAt(startMs);
    }

    public void Pause() => _paused = true;

    /// <summary>A position of 0 goes on from where it was: a plain resume and a seek to the start are the same record.</summary>
    public void Resume(int positionMs)
    {
        _paused = false;
        if (_reader is not null && positionMs > 0)
        {
            OpenAt(positionMs);
        }
    }

    public void Stop()
    {
        _reader?.Dispose();
        _reader = null;
        _speaker.Close();
    }

    public void PlayInto(Span<short> mix)
    {
        int count = IsPlaying ? ReadBlock() : 0;
        if (count == 0 && IsPlaying && _repeatsLeft != 0)
        {
            _repeatsLeft = Math.Max(-1, _repeatsLeft - 1);
            OpenAt(0);
            count = ReadBlock();
        }

        if (count > 0)
        {
            _speaker.Play(_block.AsSpan(0, count));
            Pcm.Add(mix, _block.AsSpan(0, count), _localOnly ? 0 : 1);
        }
        else if (IsPlaying)
        {
            Stop();
        }
    }

    private void OpenAt(int positionMs)
    {
        _reader?.Dispose();
        _reader = new SoundReader(_path, Pcm.SampleRate, 1);
        for (int skipped = 0; skipped < positionMs && ReadBlock() > 0;)
        {
            skipped += Pcm.BlockMs;
        }
    }

    private int ReadBlock()
    {
        try
        {
            return _reader?.Read(_block) ?? 0;
        }
        catch (IOException failure)
        {
            Log.Warning(failure.Message);
            Stop();
            return 0;
        }
    }
}
