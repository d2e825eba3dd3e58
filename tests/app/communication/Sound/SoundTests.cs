using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using Velto.Media;
using XJ.RTC;
using XJ.RTC.Audio;
using XJ.RTC.Common;
using static Velto.Testing.LiveRig;

namespace Velto.Communication.Tests;

/// <summary>Each source holds a steady level of its own, so the level of the mix tells what is in it.</summary>
public sealed class SoundTests : IDisposable
{
    private const short MicrophoneLevel = 1000;
    private const short PlaybackLevel = 500;

    private readonly LiveRig _rig = new();
    private readonly RecordingSpeaker _speaker = new();
    private readonly ConcurrentQueue<short> _levels = new();
    private (int Frames, int Rate, int Channels, int Bytes, bool OnMainThread) _format;

    public SoundTests()
    {
        FileDevices.AddMicrophone(SteadySound("one", MicrophoneLevel), "one");
        FileDevices.AddMicrophone(SteadySound("two", 3000), "two");
        Speakers.AddSource(() => [_speaker]);
        Permissions.Decide(Permissions.Microphone, true);
        _rig.Join();
        var callback = new RtcCaptureCallback();
        callback.AudioCallbackEvent += (pcm, frames, rate, channels, bytes) =>
        {
            _format = (frames, rate, channels, bytes, _rig.Host.World.IsMainThread);
            _levels.Enqueue(BitConverter.ToInt16(pcm, pcm.Length / 2));
        };
        Rtc.AddRtcListener(callback);
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(true, true, 2 * MicrophoneLevel + PlaybackLevel * 0.6)]
    [InlineData(true, false, 2 * MicrophoneLevel)]
    [InlineData(false, true, PlaybackLevel * 0.6)]
    public void Capture_mixes_what_is_permitted_although_the_channel_is_muted(bool microphone, bool playback, double level)
    {
        Permissions.Decide(Permissions.Microphone, microphone);
        Permissions.Decide(PlaybackCaptureHelper.Permission, playback);
        using ISoundOutput music = Speakers.Open(44100, 2)!;
        _rig.Host.World.On(FramePhase.End, () => music.Write(Steady(PlaybackLevel, 2000)));

        Rtc.StartCaptureAudio(true);

        _rig.Host.RunUntil(() => _levels.Count(heard => Math.Abs(heard - level) <= 1) > 20, realSeconds: 30);
        Assert.True(_levels.Max() <= level + 1);
        Assert.Equal((480, 48000, 1, 2, false), _format);
    }

    [Fact]
    public void A_subscription_starts_nothing_and_only_a_read_write_one_changes_the_sound()
    {
        Rtc.StartCaptureAudio(false);
        _rig.AwaitEvent("joined room 42");
        Assert.Empty(_levels);

        LiveRig.Engine.RegisterMicAudioFrame(Silence, AudioFrameOpType.RAW_AUDIO_FRAME_OP_MODE_READ_ONLY);
        LiveRig.Engine.enableAudioVolumeIndication(50, 0, false);
        LiveRig.Engine.EnableAudio(true);
        AwaitLevel(MicrophoneLevel);
        _rig.AwaitEvent("loud");

        LiveRig.Engine.RegisterMicAudioFrame(Silence, AudioFrameOpType.RAW_AUDIO_FRAME_OP_MODE_READ_WRITE);
        AwaitLevel(0);
        LiveRig.Engine.UnRegisterCallbackFrame(CallbackType.AUDIO_MIC);
        AwaitLevel(MicrophoneLevel);

        static bool Silence(AudioFrame frame)
        {
            Array.Clear(frame.buffer);
            return false;
        }
    }

    [Fact]
    public void Devices_are_listed_chosen_and_turned_down_also_by_a_later_engine()
    {
        IAudioDeviceManager devices = LiveRig.Engine.GetAudioDeviceManager()!;
        Rtc.StartCaptureAudio(false);
        LiveRig.Engine.EnableAudio(true);
        Assert.Equal([new DeviceInfo("one", "0"), new DeviceInfo("two", "1")], devices.EnumerateRecordingDevices());
        Assert.Equal((-1, -1, 0), (devices.SetRecordingDevice("5"), devices.SetRecordingDevice("x"), devices.SetRecordingDevice("1")));
        devices.SetRecordingDeviceVolume(200);
        AwaitLevel(6000);
        Assert.Equal(
            (0, 200, 0, "1"), (devices.GetRecordingDeviceVolume(out int volume), volume, devices.GetRecordingDevice(out string id), id));
        devices.SetRecordingDeviceMute(true);
        AwaitLevel(0);

        bool muted = false;
        Assert.Equal((0, true), (devices.GetRecordingDeviceMute(ref muted), muted));
        SceneObject.Find(RtcEngineScenode.ObjectName)!.DestroyNow();
        Assert.Equal((null, -1, true), (IRtcEngine.Get(), devices.GetRecordingDeviceMute(ref muted), muted));

        IRtcEngine.CreateRtcEngine(new RtcEngineConfig());
        Assert.Equal((0, false), (devices.GetRecordingDeviceMute(ref muted), muted));
    }

    [Fact]
    public void A_file_is_played_and_mixed_in_until_it_is_paused_or_stopped()
    {
        Rtc.StartCaptureAudio(false);
        LiveRig.Engine.EnableAudio(true);
        Assert.Equal(-1, LiveRig.Engine.StartAudioMixing("missing.wav", false, 1, 0));

        LiveRig.Engine.StartAudioMixing(SteadySound("music", 70), loopback: false, cycle: -1, startPos: 900);
        _rig.Host.RunUntil(() => _levels.Count(level => level == MicrophoneLevel + 70) > 20, realSeconds: 30);
        Assert.Contains((short)70, _speaker.Samples);
        LiveRig.Engine.PauseAudioMixing();
        AwaitLevel(MicrophoneLevel);
        LiveRig.Engine.ResumeAudioMixing();
        AwaitLevel(MicrophoneLevel + 70);
        LiveRig.Engine.StopAudioMixing();
        AwaitLevel(MicrophoneLevel);
    }

    [Fact]
    public void Another_members_voice_is_decoded_and_played()
    {
        using var other = new OtherClient(_rig);
        LiveRig.Engine.RegisterDecodedAudioFrame(frame => _levels.Enqueue(BitConverter.ToInt16(frame.buffer, 100)));
        _rig.Host.World.On(FramePhase.End, () => other.PushSound([.. MemoryMarshal.AsBytes<short>(Steady(250, 640))], 16000, 2));

        AwaitLevel(250);
        _rig.Host.RunUntil(() => _speaker.Samples.Contains((short)250));
    }

    [Fact]
    public void The_audio_module_announces_itself_passes_failures_on_and_is_silent_once_destroyed()
    {
        List<(string Name, object?[] Arguments)> calls = [];
        var module = new AudioManger(CallRecorder.Of<IRtcEngineApi>(calls));
        Assert.Equal(
            ["105 6900000000", "1011 0000000000000000"],
            calls.Select(call => $"{call.Arguments[0]} {Convert.ToHexString((byte[])call.Arguments[1]!)}"));
        Assert.Equal(CallRecorder.Failure, module.SetAudioProfile(3, 0));

        module.OnDestroy();
        calls.Clear();
        Assert.Equal((0, -1, 0), (module.AdjustMicVolume(1), module.SetAudioProfile(0, 0), calls.Count));
    }

    [Fact]
    public void The_test_component_listens_to_the_last_microphone()
    {
        AudioCapture capture = new SceneObject().Add<AudioCapture>();
        _rig.Host.RunUntil(() => Math.Abs(capture.samples[^1] - 3000 / 32768f) < 0.001f);
    }

    private static short[] Steady(short level, int samples) => [.. Enumerable.Repeat(level, samples)];

    /// <summary>One second as a WAV file.</summary>
    private static string SteadySound(string name, short level)
    {
        string path = Path.Combine(Application.DataFolder, name + ".wav");
        byte[] header = Convert.FromHexString("524946462477010057415645666D7420100000000100010080BB000000770100020010006461746100770100");
        File.WriteAllBytes(path, [.. header, .. MemoryMarshal.AsBytes<short>(Steady(level, 48000))]);
        return path;
    }

    private void AwaitLevel(int level)
    {
        _levels.Clear();
        _rig.Host.RunUntil(() => _levels.Contains((short)level), realSeconds: 30, what: $"the level {level}");
    }
}
