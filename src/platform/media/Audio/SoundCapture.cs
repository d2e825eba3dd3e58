using System.Diagnostics;

namespace Velto.Media;

/// <summary>
/// Mixes the microphone, the app's own playback, a sound file and pushed sound on the sound thread. The subscribers get every block;
/// the main channel gets them unless it is muted.
/// </summary>
internal sealed class SoundCapture(WorkerThread thread, Subscriptions subscriptions, SoundDevices devices, ChannelSet channels)
{
    private const int PollMs = 5;

    /// <summary>How far a microphone may fall behind the clock before silence fills in for it.</summary>
    private const int MicrophoneGraceMs = 250;

    private readonly MicrophoneInput _microphone = new(devices);
    private readonly MixedFile _file = new(devices);
    private readonly VolumeMeter _meter = new();
    private readonly DebugRecording _recording = new("captured-audio.pcm");
    private readonly SampleQueue _pushed = new(Pcm.SampleRate);
    private readonly Stopwatch _clock = new();
    private readonly byte[] _part = Pcm.NewBlock();
    private readonly byte[] _mix = Pcm.NewBlock();
    private PlaybackTap? _playback;
    private bool _microphoneOn;
    private bool _playbackOn;
    private bool _screenOn;
    private float _microphoneGain = 1;
    private float _playbackGain = 1;
    private long _madeMs;

    private bool IsWanted => _microphoneOn || _screenOn || _file.IsPlaying;

    /// <summary>False when the request is not about captured sound.</summary>
    public bool Handle(EngineRequest request, ref RecordReader reader)
    {
        Action? change = request switch
        {
            // Sound travels uncompressed, so there is nothing to set up and no encoder for a profile to tune.
            EngineRequest.CreateAudio or EngineRequest.SetAudioProfile => () => { },
            EngineRequest.DestroyAudio => Stop,
            EngineRequest.EnableAudio when Switch(ref reader) is var on => () => _microphoneOn = on,
            EngineRequest.EnablePlaybackCapture when Switch(ref reader) is var on => () => _playbackOn = on,
            EngineRequest.SaveAudio when Switch(ref reader) is var on => () => _recording.Switch(on),
            EngineRequest.SetMicrophoneVolume when Gain(ref reader) is var gain => () => _microphoneGain = gain,
            EngineRequest.SetPlaybackCaptureVolume when Gain(ref reader) is var gain => () => _playbackGain = gain,
            EngineRequest.ReportVolume when reader.Int() is var interval => () => _meter.IntervalMs = interval,
            EngineRequest.MixFile => ControlFile(reader.Text(), reader.Bool(), reader.Int(), reader.Int(), reader.Int()),
            _ => null,
        };
        return change is not null && Change(change);
    }

    public void KeepRunningForScreen(bool on) => Change(() => _screenOn = on);

    /// <param name="further">Null is the main channel, whose pushed sound joins the mix while there is one.</param>
    public void Push(ChannelSession? further, short[] samples, int sampleRate, int channelCount) => thread.Post(() =>
    {
        if (further is null && _clock.IsRunning)
        {
            _pushed.Write(samples, sampleRate, channelCount);
        }
        else if ((further ?? channels.Main) is { } channel)
        {
            channel.PushedSound.Write(samples, sampleRate, channelCount);
            while (channel.PushedSound.Count >= Pcm.BlockSamples)
            {
                channel.PushedSound.Read(Pcm.Samples(_part));
                channel.SendSound(_part, Environment.TickCount);
            }
        }
    });

    /// <summary>On the sound thread.</summary>
    public void Stop()
    {
        _microphoneOn = _playbackOn = _screenOn = false;
        _file.Stop();
        _recording.Stop();
        FollowSwitches();
    }

    private static bool Switch(ref RecordReader reader)
    {
        reader.Skip(sizeof(int));
        return reader.Bool();
    }

    private static float Gain(ref RecordReader reader)
    {
        reader.Skip(sizeof(int));
        return Math.Max(0, reader.Int()) / 100f;
    }

    private Action? ControlFile(string path, bool localOnly, int cycles, int positionMs, int action) => action switch
    {
        0 when File.Exists(path) => () => _file.Start(path, localOnly, cycles, positionMs),
        1 => _file.Stop,
        2 => _file.Pause,
        3 => () => _file.Resume(positionMs),
        _ => null,
    };

    private bool Change(Action change) => thread.Post(() =>
    {
        change();
        FollowSwitches();
        if (IsWanted && !_clock.IsRunning)
        {
            _madeMs = 0;
            _clock.Restart();
            thread.Post(Poll);
        }
    });

    /// <summary>Holds a device only for as long as it is listened to.</summary>
    private void FollowSwitches()
    {
        if (!_microphoneOn)
        {
            _microphone.Close();
        }

        if (_playbackOn && IsWanted)
        {
            _playback ??= new PlaybackTap(Pcm.SampleRate, devices.Loopback.Name);
        }
        else
        {
            _playback?.Dispose();
            _playback = null;
        }
    }

    /// <summary>Posts itself again, so that requests get their turn between two polls.</summary>
    private void Poll()
    {
        if (!IsWanted)
        {
            _clock.Stop();
            FollowSwitches();
            return;
        }

        thread.Post(Poll);
        Thread.Sleep(PollMs);
        if (_microphoneOn)
        {
            _microphone.Poll();
        }

        // The microphone sets the pace, so that its bursts leave no gaps.
        int waitMs = _microphone.IsOpen ? MicrophoneGraceMs : Pcm.BlockMs;
        long now = _clock.ElapsedMilliseconds;
        while (_microphone.Recorded.Count >= Pcm.BlockSamples || now - _madeMs >= waitMs)
        {
            MakeBlock((int)_madeMs);
            _madeMs += Pcm.BlockMs;
        }
    }

    private void MakeBlock(int pts)
    {
        Span<short> mix = Pcm.Samples(_mix);
        _pushed.Read(mix);
        if (_microphoneOn)
        {
            _microphone.Recorded.Read(Pcm.Samples(_part));
            AddPart(StreamKind.MicrophoneAudio, _microphoneGain * devices.Microphone.Gain, pts);
        }

        if (_playback is not null)
        {
            _playback.Read(Pcm.Samples(_part));
            AddPart(StreamKind.PlaybackAudio, _playbackGain * devices.Loopback.Gain, pts);
        }

        _file.PlayInto(mix);
        subscriptions.RaiseAudio(StreamKind.MixedAudio, _mix, pts);
        _recording.Write(_mix);
        channels.Main?.SendSound(_mix, pts);
        if (_meter.Add(mix) is int level)
        {
            ChannelMember self = channels.Main?.Member ?? new ChannelMember(0, "", 0);
            byte[] report = new RecordWriter().Int((int)self.Uid).Int(level).Text(self.Channel).ToArray();
            subscriptions.RaiseEvent(EngineEvent.CaptureVolume, report);
        }
    }

    private void AddPart(StreamKind kind, float gain, int pts)
    {
        subscriptions.RaiseAudio(kind, _part, pts);
        Pcm.Add(Pcm.Samples(_mix), Pcm.Samples(_part), gain);
    }
}
