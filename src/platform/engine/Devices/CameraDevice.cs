namespace Velto.Engine;

/// <summary>A camera that can be opened.</summary>
public abstract class CameraDevice(string name, bool isFrontFacing)
{
    public string Name => name;

    public bool IsFrontFacing => isFrontFacing;

    /// <summary>Starts the camera in its mode nearest to the given picture height and rate. Null when it cannot be opened.</summary>
    public abstract IPictureFeed? Open(int height, int framesPerSecond);
}
