namespace Velto.Vision;

/// <summary>A model cannot be had, loaded or run. The message is meant for the user.</summary>
public sealed class ModelException(string message, Exception? cause = null) : Exception(message, cause);
