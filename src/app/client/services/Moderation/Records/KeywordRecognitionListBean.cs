namespace Velto.Business.Gpt;

/// <summary>What was found in one checked text.</summary>
public sealed class KeywordRecognitionListBean
{
    public int code;
    public string? content;
    public List<KeywordRecognitionResultsBean?>? results;
    public string? msg;
    public string? taskId;
}
