namespace Velto.Media;

/// <summary>A video file that is known to decode, with its first picture to show while a player starts.</summary>
public sealed record VideoClip(string File, VideoPicture FirstPicture)
{
    /// <summary>Taller videos are scaled down, since each picture is copied and uploaded on the main thread.</summary>
    internal const int MostRows = 1080;

    /// <summary>Waits for the decoder, so keep it off the main thread.</summary>
    /// <exception cref="IOException">The file holds no pictures that can be decoded.</exception>
    public static VideoClip Open(string file) =>
        new(file, ClipReader.Pictures(file, mostRows: MostRows).FirstOrDefault() ?? throw new IOException("The video has no pictures."));
}
