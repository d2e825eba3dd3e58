namespace Velto.Business.Gpt;

/// <summary>A speech-recognition reply.</summary>
public sealed class BaiduAudioToTextBean
{
    public string? corpus_no;
    public string? err_msg;
    public int err_no;
    public string[]? result;
    public string? sn;
}
