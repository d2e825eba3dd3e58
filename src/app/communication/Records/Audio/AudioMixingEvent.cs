namespace XJ.RTC.Audio;

/// <summary>Controls the sound file that is mixed into the captured sound.</summary>
public sealed class AudioMixingEvent : HPMarshaller
{
    public const int Start = 0;
    public const int Stop = 1;
    public const int Pause = 2;
    public const int Resume = 3;

    public string? filePath;

    /// <summary>True plays the file for the local user only.</summary>
    public bool loopback;

    /// <summary>How often to play it; below 0 is for ever.</summary>
    public int cycle;

    /// <summary>Milliseconds into the file.</summary>
    public int startPos;
    public int acton;

    protected override void WriteFields()
    {
        pushString16(filePath);
        pushBool(loopback);
        PushInts(cycle, startPos, acton);
    }

    protected override void ReadFields()
    {
        filePath = popString16();
        loopback = popBool();
        cycle = popInt();
        startPos = popInt();
        acton = popInt();
    }
}
