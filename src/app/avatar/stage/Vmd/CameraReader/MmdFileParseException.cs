namespace Velto.Drive;

/// <summary>A motion file is not what it should be.</summary>
public sealed class MmdFileParseException(string message) : Exception(message);
