namespace Velto.Engine;

/// <summary>The pictures of an open camera or a playing clip. Any one thread may read it.</summary>
public interface IPictureFeed : IDisposable
{
    /// <summary>No more pictures will come: the camera is gone, or the clip is over.</summary>
    bool HasEnded { get; }

    /// <summary>
    /// Once it has ended by a fault, what is wrong, in words that follow the camera's name ("is a file that cannot be played");
    /// otherwise null.
    /// </summary>
    string? Failure { get; }

    /// <summary>
    /// The newest picture, or null when none has come since the last call. It never waits; the bytes last until the next picture.
    /// </summary>
    VideoPicture? Take();
}
