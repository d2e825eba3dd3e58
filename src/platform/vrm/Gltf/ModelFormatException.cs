namespace Velto.Vrm;

/// <summary>A model or package file is damaged, too large, or not what it was taken for.</summary>
public sealed class ModelFormatException(string message, Exception? cause = null) : Exception(message, cause);
