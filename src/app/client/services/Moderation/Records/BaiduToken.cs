namespace Velto.Business.Gpt;

/// <summary>The speech-recognition service's reply to a request for an access token.</summary>
public sealed class BaiduToken
{
    public string? refresh_token;
    public string? expires_in;
    public string? session_key;
    public string? access_token;
    public string? scope;
    public string? session_secret;
}
