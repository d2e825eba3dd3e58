namespace XJ.RTC.Audio;

/// <summary>Switches something of the sound. The event code beside the record says what; <see cref="evtType"/> is often 0.</summary>
public sealed class AudioEnableEvent : HPMarshaller
{
    public int evtType;
    public bool enabled;

    protected override void WriteFields()
    {
        pushInt(evtType);
        pushBool(enabled);
    }

    protected override void ReadFields()
    {
        evtType = popInt();
        enabled = popBool();
    }
}

/// <summary>Carries a volume. For a device's volume, <see cref="evtType"/> is the device type.</summary>
public sealed class AudioAdjustEvent : HPMarshaller
{
    public int evtType;
    public int val;

    protected override void WriteFields() => PushInts(evtType, val);

    protected override void ReadFields()
    {
        evtType = popInt();
        val = popInt();
    }
}

/// <summary>Chooses the audio preset.</summary>
public sealed class AudioProfileEvent : HPMarshaller
{
    public int profile;
    public int scenario;

    protected override void WriteFields() => PushInts(profile, scenario);

    protected override void ReadFields()
    {
        profile = popInt();
        scenario = popInt();
    }
}

/// <summary>Asks for a volume report every <see cref="interval"/> ms.</summary>
public sealed class AudioVolumeIndicationEvent : HPMarshaller
{
    public int interval;
    public int smooth;
    public bool reportVad;

    protected override void WriteFields()
    {
        PushInts(interval, smooth);
        pushBool(reportVad);
    }

    protected override void ReadFields()
    {
        interval = popInt();
        smooth = popInt();
        reportVad = popBool();
    }
}

/// <summary>Says what happens to received sound.</summary>
public sealed class AudioPlayerEvent : HPMarshaller
{
    public bool callbackDecodeData;
    public bool renderAudioData;
    public bool directDecode;

    protected override void WriteFields() => Array.ForEach([callbackDecodeData, renderAudioData, directDecode], pushBool);

    protected override void ReadFields()
    {
        callbackDecodeData = popBool();
        renderAudioData = popBool();
        directDecode = popBool();
    }
}
