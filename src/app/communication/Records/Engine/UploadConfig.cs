namespace XJ.RTC;

/// <summary>Tells the media library what to send and where to. Sent whole at each join and each encoder change.</summary>
public sealed class UploadConfig : HPMarshaller
{
    public int uploadType;

    /// <summary>When the record was made, in Unix ms. Not sent.</summary>
    public long baseTimestamp = TimeHelper.GetMillSecond();
    public int enableAudio = 1;
    public int enableVideo = 1;
    public AudioUploadConfig? audioUploadConfig = new();
    public VideoUploadConfig? videoUploadConfig = new();
    public TransferConfig? transferConfig = new();

    protected override void WriteFields()
    {
        PushInts(enableAudio, enableVideo);
        pushMarshallable(audioUploadConfig);
        pushMarshallable(videoUploadConfig);
        pushMarshallable(transferConfig);
    }

    protected override void ReadFields()
    {
        enableAudio = popInt();
        enableVideo = popInt();
        audioUploadConfig = popMarshallable<AudioUploadConfig>();
        videoUploadConfig = popMarshallable<VideoUploadConfig>();
        transferConfig = popMarshallable<TransferConfig>();
    }
}

/// <summary>The audio part of an <see cref="UploadConfig"/>; zeros leave the choice to the library.</summary>
public sealed class AudioUploadConfig : HPMarshaller
{
    public int sampleRate;
    public int channels;
    public int bitsPerSample;
    public int audioBitrateInbps;
    public int audioType;

    protected override void WriteFields() => PushInts(sampleRate, channels, bitsPerSample, audioBitrateInbps, audioType);

    protected override void ReadFields()
    {
        sampleRate = popInt();
        channels = popInt();
        bitsPerSample = popInt();
        audioBitrateInbps = popInt();
        audioType = popInt();
    }
}
