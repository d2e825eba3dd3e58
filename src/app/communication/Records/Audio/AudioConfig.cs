/*
 * Holds audio settings with their defaults, and derives a set of them from a numeric profile.
 */
namespace XJ.RTC.Audio;

/// <summary>An audio preset.</summary>
public sealed class AudioConfig
{
    public int sampleRate = 48000;
    public int channels = 1;
    public int framePerBuffer = 480;
    public int bitrateInbps = 64000;
    public int audioType;
    public int micVolume = 100;
    public int sourceType = 1;
    public int aacProfile = 2;
    public bool needAdts;
    public bool isHardEncode;
    public bool callbackDecodeData;
    public bool renderAudioData = true;
    public bool directDecode;
    public int captureType = 3;
}

/// <summary>Makes the preset of an audio profile.</summary>
public sealed class RTCAudioConfiguration
{
    public int audioProfile;
    public int audioScenario;

    public AudioConfig createAudioConfig()
    {
        var config = new AudioConfig { audioType = 1, isHardEncode = true };
        // These three profiles get two channels at 80000; others keep one at 64000. They differ in
        // what happens to received sound: 3 renders it, 6 turns on the decode callback and direct
        // decode instead, and 7 does none of these.
        if (audioProfile is 3 or 6 or 7)
        {
            config.bitrateInbps = 80000;
            config.channels = 2;
            config.renderAudioData = audioProfile == 3;
            config.callbackDecodeData = config.directDecode = audioProfile == 6;
        }

        return config;
    }
}
