namespace Velto.Base;

/// <summary>A POST that is ready to be sent.</summary>
public sealed class PostParam
{
    public string Url { get; set; } = "";

    public WebForm FormData { get; set; } = new();
}
