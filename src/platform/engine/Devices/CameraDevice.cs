namespace Velto.Engine;

/// <summary>A camera that can be opened.</summary>
public abstract class CameraDevice(string name, bool isFrontFacing)
{
    private int _hasToldStop;

    public string Name => name;

    public bool IsFrontFacing => isFrontFacing;

    /// <summary>Starts the camera in its mode nearest to the given picture height and rate. Null when it cannot be opened.</summary>
    public abstract IPictureFeed? Open(int height, int framesPerSecond);

    /// <summary>Tells the user why the pictures have stopped, once however often the camera is opened again and fails.</summary>
    internal void TellStop(string? failure)
    {
        if (Interlocked.Exchange(ref _hasToldStop, 1) == 0)
        {
            Log.Notice($"The camera \"{Name}\" {failure ?? "has stopped delivering pictures"}.");
        }
    }
}
