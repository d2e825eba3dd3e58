namespace XJ.RTC.Audio;

/// <summary>Asks for the devices of one <see cref="DEVICE_TYPE"/>.</summary>
public sealed class EnumerateAudioDevicesEvent : HPMarshaller
{
    public DEVICE_TYPE type;

    protected override void WriteFields() => pushInt((int)type);
}

/// <summary>A microphone or a speaker.</summary>
public sealed class AudioDevice : HPMarshaller
{
    public string? name;
    public int id;

    protected override void WriteFields()
    {
        pushString16(name);
        pushInt(id);
    }

    protected override void ReadFields()
    {
        name = popString16();
        id = popInt();
    }
}

/// <summary>The answer to <see cref="EnumerateAudioDevicesEvent"/>.</summary>
public sealed class AudioDevicesEvent : HPMarshaller
{
    public List<AudioDevice> devices = [];

    protected override void WriteFields() => pushCollection(devices, ELenType.E_NONE);

    protected override void ReadFields() => devices = popCollection<AudioDevice>(ELenType.E_NONE);
}

/// <summary>Chooses the device of one type.</summary>
public sealed class SetDeviceInfoEvent : HPMarshaller
{
    public DEVICE_TYPE type;
    public AudioDevice? audioDevice;

    protected override void WriteFields()
    {
        pushInt((int)type);
        pushMarshallable(audioDevice);
    }

    protected override void ReadFields()
    {
        type = (DEVICE_TYPE)popInt();
        audioDevice = popMarshallable<AudioDevice>();
    }
}

/// <summary>Sets, asks for or tells whether the device of one type is muted.</summary>
public sealed class MuteDeviceEvent : HPMarshaller
{
    public DEVICE_TYPE type;
    public bool isMute;

    protected override void WriteFields()
    {
        pushInt((int)type);
        pushBool(isMute);
    }

    protected override void ReadFields()
    {
        type = (DEVICE_TYPE)popInt();
        isMute = popBool();
    }
}
