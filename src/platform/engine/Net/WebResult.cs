namespace Velto.Engine;

/// <summary>How a web request stands or ended.</summary>
public enum WebResult
{
    InProgress,
    Success,

    /// <summary>No whole answer came: a refused or cut connection, a time-out or an unusable address.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 300 or above.</summary>
    HttpError,
}
