namespace XJ.RTC;

/// <summary>A request that carries one number.</summary>
public sealed class TransferMsg(int value) : HPMarshaller
{
    public int value = value;

    protected override void WriteFields() => pushInt(value);
}

/// <summary>A signalling message from the app's websocket for the engine.</summary>
public sealed class WebSocketMessage(string? cmdStr, string? jsonStr) : HPMarshaller
{
    public string? cmd = cmdStr;
    public string? msg = jsonStr;

    protected override void WriteFields()
    {
        pushString16(cmd);
        pushString16(msg);
    }
}

/// <summary>Mutes what the others in the main channel send.</summary>
public sealed class MediaMuteEvent(int mediaType, bool mute) : HPMarshaller
{
    public const int EVENT_NONE = 0;
    public const int EVENT_VIDEO = 1;
    public const int EVENT_AUDIO = 2;

    public int mediaType = mediaType;
    public bool mute = mute;

    protected override void WriteFields()
    {
        pushInt(mediaType);
        pushBool(mute);
    }
}

/// <summary>Switches the library's performance figures.</summary>
public sealed class PerformanceEnable(bool enable) : HPMarshaller
{
    public bool enable = enable;

    protected override void WriteFields() => pushBool(enable);
}

/// <summary>Asks the library to save the encoded video to a file.</summary>
public sealed class TestSaveVideoFileEvent(bool enable) : HPMarshaller
{
    public bool enable = enable;

    protected override void WriteFields() => pushBool(enable);
}
