namespace Velto.Vision;

/// <summary>A mode of the AR camera. The size is the sensor's, which lies on its side in a phone held upright.</summary>
public readonly record struct ArCameraConfiguration(int Width, int Height, int FramesPerSecond)
{
    public override string ToString() => $"{Width}x{Height} at {FramesPerSecond} Hz";
}
