namespace Velto.Business.Gpt;

/// <summary>One finding in a checked text, and the labels that it can have.</summary>
public sealed class KeywordRecognitionResultsBean
{
    public const string normal = "normal";
    public const string spam = "spam";
    public const string ad = "ad";
    public const string politics = "politics";
    public const string terrorism = "terrorism";
    public const string abuse = "abuse";
    public const string porn = "porn";
    public const string flood = "flood";
    public const string contraband = "contraband";

    public string? label;
    public float rate;
    public string? scene;
    public string? suggestion;
}
