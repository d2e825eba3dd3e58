namespace Velto.Business.Gpt;

/// <summary>The sound in a text-to-speech reply.</summary>
public sealed class XunFeiAudioData
{
    public int status;
    public string? audio;
}
