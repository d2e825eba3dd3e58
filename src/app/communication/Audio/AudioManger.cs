using XJ.Log;
using static XJ.RTC.MediaInvokeEventType;

namespace XJ.RTC.Audio;

/// <summary>The engine's audio module: turns each sound setting into an event for the media library.</summary>
public sealed class AudioManger : BaseRtcEngineModule
{
    private const string HelperClass = "com.korvana.capture.audio.jni.JniEvnHelper";
    private const int NoEngine = -1;

    /// <summary>The Android side's helper, which asks for the permission to record the device's playback.</summary>
    private AndroidObject? mJniHelper;

    public AudioManger(IRtcEngineApi? engine) : base(engine) => OnCreate();

    public override void OnCreate()
    {
        Send(AUDIO_CREATE, new AudioEnableEvent { evtType = (int)AUDIO_CREATE });
        SetAudioProfile(0, 0);
    }

    public override void OnDestroy()
    {
        Send(AUDIO_DESTROY, new AudioEnableEvent { evtType = (int)AUDIO_DESTROY });
        CallAndroid(() => mJniHelper?.Call("destroy"));
        mJniHelper = null;
        base.OnDestroy();
    }

    public int SetAudioProfile(int profile, int scenario) =>
        Send(AUDIO_SET_PROFILE_EVENT, new AudioProfileEvent { profile = profile, scenario = scenario }) ?? NoEngine;

    public int EnableAudio(bool enable)
    {
        InintAndroidJniEvn();
        return SendAudioEnableEvent(enable);
    }

    public int SendAudioEnableEvent(bool enable) =>
        Send(AUDIO_ENABLE_EVENT, new AudioEnableEvent { evtType = (int)AUDIO_ENABLE_EVENT, enabled = enable }) ?? NoEngine;

    /// <summary>Where a permission is needed, the playback is only added once that has been granted.</summary>
    public int EnableSubMix(bool enable)
    {
        if (!enable || mJniHelper is not { } helper)
        {
            return CallSubmixEnable(enable);
        }

        CallAndroid(() => helper.Call("startScreenCapture", new AndrdoidSubMixProxy { onCallback = onSubMixGetProjection }));
        return 0;
    }

    public int CallSubmixEnable(bool enable) => Send(AUDIO_SUBMIX_EVENT, new AudioEnableEvent { enabled = enable }) ?? NoEngine;

    public int AdjustMicVolume(int volume) => Send(AUDIO_ADJUST_MIC_VOLUME_EVENT, new AudioAdjustEvent { val = volume }) ?? 0;

    public int AdjustSubMixVolume(int volume) => Send(AUDIO_ADJUST_SUBMIX_VOLUME_EVENT, new AudioAdjustEvent { val = volume }) ?? 0;

    public int StartAudioMixing(string filePath, bool loopback, int cycle, int startPos) =>
        doAudioMixingEvent(new AudioMixingEvent { filePath = filePath, loopback = loopback, cycle = cycle, startPos = startPos });

    public int StopAudioMixing() => doAudioMixingEvent(new AudioMixingEvent { acton = AudioMixingEvent.Stop });

    public int PauseAudioMixing() => doAudioMixingEvent(new AudioMixingEvent { acton = AudioMixingEvent.Pause });

    public int ResumeAudioMixing() => doAudioMixingEvent(new AudioMixingEvent { acton = AudioMixingEvent.Resume });

    /// <summary>Seeking has no code of its own: it is a resume with a position.</summary>
    public int SetAudioMixingPosition(int pos) =>
        doAudioMixingEvent(new AudioMixingEvent { acton = AudioMixingEvent.Resume, startPos = pos });

    public int doAudioMixingEvent(AudioMixingEvent audioMixing) => Send(AUDIO_MIXING_EVENT, audioMixing) ?? 0;

    public int enableAudioVolumeIndication(int interval, int smooth, bool report_vad)
    {
        var request = new AudioVolumeIndicationEvent { interval = interval, smooth = smooth, reportVad = report_vad };
        return Send(AUDIO_VOLUME_INDICATION_EVENT, request) ?? 0;
    }

    public int muteLocalAudioStream(bool muted) => Send(AUDIO_MUTE_LOCAL_STREAM_EVENT, new AudioEnableEvent { enabled = muted }) ?? 0;

    public int muteRemoteAudioStream(bool muted) => Send(MIET_MUTE_MEDIA_EVENT, new MediaMuteEvent(MediaMuteEvent.EVENT_AUDIO, muted)) ?? 0;

    public int saveRecordCallbackAudio(bool enabled) =>
        Send(AUDIO_DEBUG_SAVE_CALLBACK_FILE, new AudioEnableEvent { enabled = enabled }) ?? 0;

    public void InintAndroidJniEvn() => CallAndroid(() =>
    {
        mJniHelper = null;
        AndroidObject helper = AndroidBridge.New(HelperClass);
        helper.Call("setContext");
        mJniHelper = helper;
    });

    public void onSubMixGetProjection(int result)
    {
        JLog.Info("JniEvnHelper orvel onSubMixGetProjection");
        if (result == AndrdoidSubMixProxy.Granted)
        {
            CallSubmixEnable(true);
        }
    }

    private static void CallAndroid(Action call)
    {
        try
        {
            call();
        }
        catch (Exception failure)
        {
            JLog.Error(failure.ToString());
        }
    }

    /// <summary>Null without an engine.</summary>
    private int? Send(MediaInvokeEventType code, HPMarshaller record) => mRtcEngineApi?.Send(code, record);
}
