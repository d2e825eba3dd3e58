namespace Velto.Media;

/// <summary>ffmpeg has given up on a file. <see cref="Reason"/> is in its own words, for a line that names the device.</summary>
public sealed class UnplayableFileException(string what, string reason) : IOException($"The {what} cannot be played: {reason}")
{
    public string Reason => reason;
}
