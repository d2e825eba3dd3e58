namespace Velto.Server;

/// <summary>The result codes of websocket replies.</summary>
public static class SignalCodes
{
    public const int Success = 200;
    public const int InvalidToken = 1002;
    public const int ExpiredToken = 1015;
}
