namespace Velto.Drive;

/// <summary>The fingers, in the order of their bones and landmarks.</summary>
public enum Finger
{
    Thumb,
    Index,
    Middle,
    Ring,
    Pinky,
}
