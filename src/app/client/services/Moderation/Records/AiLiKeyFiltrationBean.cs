namespace Velto.Business.Gpt;

/// <summary>The moderation service's reply; the code 200 is a success.</summary>
public sealed class AiLiKeyFiltrationBean
{
    public int code;
    public List<KeywordRecognitionListBean?>? data;
    public string? msg;
    public string? requestId;
}
