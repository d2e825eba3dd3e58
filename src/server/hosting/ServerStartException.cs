namespace Velto.Server;

/// <summary>A server could not be started or reached; the message is one line, fit to show to the user.</summary>
public sealed class ServerStartException(string message, Exception? cause = null) : Exception(message, cause);
