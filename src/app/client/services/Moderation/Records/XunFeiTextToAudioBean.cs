namespace Velto.Business.Gpt;

/// <summary>A text-to-speech reply.</summary>
public sealed class XunFeiTextToAudioBean
{
    public int code;
    public string? message;
    public string? sid;
    public XunFeiAudioData? data;
}
